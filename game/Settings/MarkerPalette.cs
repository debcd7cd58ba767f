using Engine.Rendering;

namespace Game.Settings;

/// <summary>
/// The colours that tell friend from foe on the in-level display: enemy marks (minimap), the crosshair over an
/// enemy, the friend's tag, and the kill flash of the hit marker. The colour-blind set swaps the red-green pair for
/// orange and sky blue, which every common colour-vision type tells apart, and adds a shape to each mark.
/// The hurt glow round the view and the damage arrow come from the set too: neither may pass for a soldier's red bar.
/// </summary>
public sealed record MarkerPalette(Color Enemy, Color Aim, Color Friend, Color Kill, bool Shapes)
{
    public static readonly MarkerPalette Standard = new(
        Color.FromBytes(236, 64, 52), Color.Red, Color.FromBytes(90, 235, 110), new Color(1f, 0.3f, 0.25f, 0.95f), Shapes: false);

    /// <summary>The glow at the view's edges when hurt.</summary>
    public Color Hurt { get; init; } = new(0.8f, 0f, 0f);

    /// <summary>The arrow towards whoever hurt the player.</summary>
    public Color Hint { get; init; } = new(0.95f, 0.25f, 0.9f);

    /// <summary>Orange and sky blue (after Okabe and Ito), yellow for a kill; enemy marks square, the friend's round,
    /// a diamond frame round the crosshair over an enemy, long ticks for a kill.</summary>
    public static readonly MarkerPalette ColourBlindSafe = new(
        Color.FromBytes(240, 120, 20), Color.FromBytes(240, 120, 20), Color.FromBytes(86, 180, 233), new Color(0.94f, 0.89f, 0.26f, 0.95f), Shapes: true)
    {
        // Red alone fades to a dull brown for red-green types; the blue in magenta keeps the glow showing, and a white
        // arrow is told from the orange marks by everyone.
        Hurt = new Color(0.8f, 0.05f, 0.6f),
        Hint = Color.White,
    };

    public static MarkerPalette For(bool colourBlind) => colourBlind ? ColourBlindSafe : Standard;
}
