using System.Numerics;

namespace Game.Weapons;

/// <summary>
/// A gun's icon in the level: the rectangles (x, y from the top, width, height) of its side view, filled white on a
/// 96 by 40 image, and the sizes of the barrel, body and stock of the outline beside the ammunition count (a long
/// gun's unless told otherwise).
/// </summary>
public sealed record WeaponIconShape(string Name, (int X, int Y, int W, int H)[] Parts)
{
    public Vector2 Barrel { get; init; } = new(54f, 6f);

    public Vector2 Body { get; init; } = new(46f, 14f);

    public Vector2 Stock { get; init; } = new(26f, 14f);
}
