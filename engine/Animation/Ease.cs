namespace Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Ease
{
    /// <summary>At a constant rate.</summary>
    Linear,

    /// <summary>Slow at both ends (smoothstep).</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}
