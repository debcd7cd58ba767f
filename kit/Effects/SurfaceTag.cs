using Engine.Core;

namespace Kit.Effects;

/// <summary>Says what a solid is made of, so shots that strike it throw up the right bits; on the collider's object or a parent.</summary>
public sealed class SurfaceTag : Component
{
    public HitMaterial Material { get; set; }
}
