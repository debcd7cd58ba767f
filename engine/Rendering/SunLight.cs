using System.Numerics;

namespace Engine.Rendering;

/// <summary>The one directional light of a scene: where its light travels, its colour and strength.</summary>
public sealed class SunLight
{
    static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.45f));

    Vector3 direction = DefaultDirection;

    /// <summary>The way the light travels (from the sun into the scene); kept unit length.</summary>
    public Vector3 Direction
    {
        get => direction;
        set => direction = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : DefaultDirection;
    }

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    internal void Reset()
    {
        direction = DefaultDirection;
        Color = new Color(1f, 0.96f, 0.88f);
        Intensity = 1f;
    }
}
