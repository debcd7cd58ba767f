namespace Game.Settings;

/// <summary>The crosshair's shape: a dot, a dot with four ticks, or a dot in a ring.</summary>
public enum CrosshairStyle
{
    Dot,
    Cross,
    Circle,
}
