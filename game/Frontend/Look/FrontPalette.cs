/*
 * Holds the colours FrontWidgets draws with, as get-only values made once. Where a fourth number
 * is given it is the alpha: Panel is nearly solid at 0.94, while Shade at 0.72 lets more of the
 * scene through.
 */
using Engine.Rendering;

namespace Game.Frontend.Look;

/// <summary>The front end's colours: dark slate panels, an orange accent, green to go on, red to leave.</summary>
public static class FrontPalette
{
    public static Color Shade { get; } = new(0.03f, 0.05f, 0.08f, 0.72f);
    public static Color Panel { get; } = new(0.09f, 0.13f, 0.18f, 0.94f);
    public static Color PanelLight { get; } = new(0.16f, 0.22f, 0.3f, 0.96f);
    public static Color Strip { get; } = new(0.05f, 0.08f, 0.11f, 0.8f);
    public static Color Accent { get; } = new(0.96f, 0.6f, 0.16f);
    public static Color Go { get; } = new(0.28f, 0.7f, 0.32f);
    public static Color Leave { get; } = new(0.85f, 0.28f, 0.23f);
    public static Color Neutral { get; } = new(0.24f, 0.32f, 0.42f);
    public static Color Coin { get; } = new(0.98f, 0.79f, 0.25f);
    public static Color CoinRim { get; } = new(0.78f, 0.55f, 0.1f);
    public static Color Text { get; } = Color.White;
    public static Color SubText { get; } = new(0.7f, 0.76f, 0.84f);
    /// <summary>
    /// Padlock also draws its keyhole in this colour on a SubText body, so the two must stay easy
    /// to tell apart.
    /// </summary>
    public static Color Locked { get; } = new(0.2f, 0.23f, 0.27f, 0.95f);
    public static Color BarTrack { get; } = new(0.05f, 0.07f, 0.1f, 0.9f);
}
