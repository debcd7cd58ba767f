/*
 * Builds the title band across the top of the start-up canvas, with the name and subtitle as its
 * children so they move with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.Look;

namespace Game.Scenes.Startup;

/// <summary>The game's name over the art, with a dark band behind it so it reads on any sky.</summary>
internal static class TitleCard
{
    public static void Build(SceneObject root)
    {
        var band = Widgets.Image(root, "Title Band", FrontPalette.Strip);
        // Anchored to both top corners, the band follows the parent's width; the zero width in
        // SizeDelta adds nothing to that, and it covers 40 to 230 below the top edge.
        band.Rect.AnchorMin = new Vector2(0f, 1f);
        band.Rect.AnchorMax = Vector2.One;
        band.Rect.Pivot = UiAnchor.Top;
        band.Rect.SizeDelta = new Vector2(0f, 190f);
        band.Rect.AnchoredPosition = new Vector2(0f, -40f);
        band.RaycastTarget = false;
        FrontWidgets.Text(band.Owner, "Title", "TORVEL STRIKE", 96f, UiAnchor.Center, new Vector2(0f, 18f), new Vector2(1000f, 110f), color: FrontPalette.Accent, bold: true);
        FrontWidgets.Text(band.Owner, "Subtitle", "ELITE COMMANDO MISSIONS", 30f, UiAnchor.Center, new Vector2(0f, -58f), new Vector2(800f, 40f), color: FrontPalette.SubText, bold: true);
    }
}
