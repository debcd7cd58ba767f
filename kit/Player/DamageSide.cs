namespace Kit.Player;

/// <summary>The side of the screen the damage direction hint lights, in the order the display makes its bars.</summary>
public enum DamageSide
{
    Front,
    Right,
    Back,
    Left,
}
