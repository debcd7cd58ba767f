namespace Kit.Effects;

/// <summary>What a surface throws up when a shot strikes it.</summary>
public enum HitMaterial
{
    /// <summary>Sand, earth, plaster, concrete: a puff of dust.</summary>
    Dust,

    /// <summary>Wood: splinters.</summary>
    Chips,

    /// <summary>Metal: sparks, and no dust.</summary>
    Sparks,

    /// <summary>Snow: a white puff.</summary>
    Snow,
}
