namespace Engine.Audio;

/// <summary>The mixing group a source plays in; each group has its own volume under the master volume.</summary>
public enum MixGroup
{
    Effects,
    Music,
}
