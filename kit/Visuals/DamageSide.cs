namespace Kit.Visuals;

/// <summary>The side of the view the last damage came from, as the display's arrow reads at a glance.</summary>
public enum DamageSide
{
    Ahead,
    Right,
    Behind,
    Left,
}
