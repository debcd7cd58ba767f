using System.Numerics;

namespace Game.Scenes.Level.Environments;

/// <summary>A box that blocks walkers and shots, in a prop's own frame.</summary>
public readonly record struct Solid(Vector3 Center, Vector3 Size);
