using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>What a building is made of: walls, roof and trim colours, and whether it has a parapet or a pitched roof.</summary>
public sealed record BuildingStyle(string Name, Color32 Wall, Color32 Roof, Color32 Trim, bool Pitched, int Floors = 1)
{
    /// <summary>Mud walls: wooden frames and shutters, no door leaf in the doorway.</summary>
    public bool MudWalls => Wall == Tint.Adobe;

    /// <summary>A shop: a sign board over the door.</summary>
    public bool Sign => Trim == Tint.Awning;

    public static readonly BuildingStyle Adobe = new("Adobe", Tint.Adobe, Tint.AdobeDark, Tint.Wood, false);
    public static readonly BuildingStyle Brick = new("Brick", Tint.Brick, Tint.Rgb(70, 70, 76), Tint.Concrete, false, 2);
    public static readonly BuildingStyle Shop = new("Shop", Tint.Rgb(200, 190, 160), Tint.Rgb(80, 80, 86), Tint.Awning, false);
    public static readonly BuildingStyle Warehouse = new("Warehouse", Tint.Rgb(150, 156, 150), Tint.Steel, Tint.Yellow, true);
    public static readonly BuildingStyle Cabin = new("Cabin", Tint.Wood, Tint.WoodDark, Tint.Bark, true);
    public static readonly BuildingStyle Barracks = new("Barracks", Tint.Rgb(128, 136, 128), Tint.Snow, Tint.Steel, true);
}
