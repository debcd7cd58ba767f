using Engine.Core;

namespace Engine.Rendering;

/// <summary>A cone of light from its object along its forward; the nearest few to the camera are drawn.</summary>
public sealed class SpotLight : Behaviour
{
    /// <summary>How many spot lights a view draws at once.</summary>
    public const int MaxDrawn = 4;

    /// <summary>Distance at which the light has faded out.</summary>
    public float Range { get; set; } = 15f;

    /// <summary>Full opening of the cone in degrees.</summary>
    public float SpotAngle { get; set; } = 50f;

    public Color Color { get; set; } = new(1f, 0.93f, 0.75f);

    public float Intensity { get; set; } = 1.5f;

    protected internal override void OnEnable() => RenderWorld.Of(Owner.Host!).Register(this);

    protected internal override void OnDisable() => RenderWorld.Of(Owner.Host!).Unregister(this);
}
