namespace Engine.Platform;

/// <summary>The whole state of a <see cref="GameRandom"/>: set it back and the same numbers follow.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
