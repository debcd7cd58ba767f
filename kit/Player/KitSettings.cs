namespace Kit.Player;

/// <summary>The kit's own preference keys and view limits; the game's settings table stores and applies them.</summary>
public static class KitSettings
{
    public const string InvertYKey = "kit.invertY";
    public const string FieldOfViewKey = "kit.fieldOfView";

    public const float DefaultFieldOfView = 65f;
    public const float MinFieldOfView = 55f;
    public const float MaxFieldOfView = 95f;
}
