namespace Engine.Rendering;

/// <summary>Whether particles stay where they were born (world) or move along with their emitter (local).</summary>
public enum ParticleSpace
{
    World,
    Local,
}
