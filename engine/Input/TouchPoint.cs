using System.Numerics;

namespace Engine.Input;

/// <summary>A finger on the screen: an id that stays the same while it is down, and its window position.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
