using Engine.Core;
using Engine.Rendering;

namespace Kit.Soldiers;

/// <summary>What a built soldier gets; every value has a playable default.</summary>
public sealed class SoldierOptions
{
    /// <summary>Adds the relay to a body part's object; the game passes its own relay type here.</summary>
    public Func<SceneObject, BodyPartRelay>? MakeRelay { get; init; }

    public float HitPoints { get; init; } = 100f;

    public int Level { get; init; } = 1;

    internal Material? UniformMaterial { get; init; }

    internal float HeadMultiplier { get; init; } = 3f;

    internal float LimbMultiplier { get; init; } = 0.75f;

    /// <summary>Builds the world-space health bar over the head.</summary>
    public bool HealthBar { get; init; } = true;
}
