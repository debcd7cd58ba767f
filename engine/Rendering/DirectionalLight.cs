using Engine.Core;

namespace Engine.Rendering;

/// <summary>While it runs, the scene's sun shines along its object's forward with its colour and strength.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => RenderWorld.Of(Owner.Host!).Register(this);

    protected internal override void OnDisable() => RenderWorld.Of(Owner.Host!).Unregister(this);
}
