using System.Numerics;

namespace Kit.Visuals.Guns;

/// <summary>
/// Where a hand holds a gun, in the gun's space: the middle of the held part, its slant (degrees of pitch, a grip's
/// bottom raked back when negative), and the part's width and depth (a fore-end's height) for the fingers.
/// </summary>
public readonly record struct HandHold(Vector3 At, float Slant, float Width, float Depth, HandHoldKind Kind);
