namespace Kit.Effects;

/// <summary>What a surface throws up when a shot strikes it.</summary>
public enum HitMaterial
{
    /// <summary>Sand and earth: a puff of dust and a soft thud.</summary>
    Dust,

    /// <summary>Stone, brick, plaster, concrete: a puff of dust and a hard crack.</summary>
    Stone,

    /// <summary>Wood: splinters.</summary>
    Chips,

    /// <summary>Metal: sparks, and no dust.</summary>
    Sparks,

    /// <summary>Snow: a white puff.</summary>
    Snow,
}
