using System.Numerics;

namespace Engine.Input;

/// <summary>The touches down this frame; sources and tests set them before the frame's widgets read them.</summary>
public sealed class TouchPoints
{
    public const int Capacity = 10;

    readonly TouchPoint[] points = new TouchPoint[Capacity];

    public int Count { get; private set; }

    public TouchPoint this[int index] =>
        (uint)index < (uint)Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    /// <summary>Puts a touch down or moves it; touches past the capacity are ignored.</summary>
    public void Set(int id, Vector2 position)
    {
        for (int i = 0; i < Count; i++)
        {
            if (points[i].Id == id)
            {
                points[i] = new TouchPoint(id, position);
                return;
            }
        }

        if (Count < Capacity)
        {
            points[Count++] = new TouchPoint(id, position);
        }
    }

    /// <summary>Lifts a touch.</summary>
    public void Remove(int id)
    {
        for (int i = 0; i < Count; i++)
        {
            if (points[i].Id == id)
            {
                points[i] = points[--Count];
                return;
            }
        }
    }
}
