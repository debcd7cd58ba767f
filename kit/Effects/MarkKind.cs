namespace Kit.Effects;

/// <summary>The marks a hit leaves on a surface.</summary>
internal enum MarkKind
{
    /// <summary>A bullet hole with a dark rim.</summary>
    Hole,

    /// <summary>A wide burnt patch, where something exploded.</summary>
    Scorch,
}
