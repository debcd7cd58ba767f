namespace Engine.Rendering;

/// <summary>How particles mix with the picture: covering it (blood, dust, rain) or adding light (flash, fire).</summary>
public enum ParticleBlend
{
    Alpha,
    Additive,
}
