namespace Engine.Rendering;

/// <summary>A part of the window in fractions of its size, origin top left (0, 0, 1, 1 is the whole window).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
