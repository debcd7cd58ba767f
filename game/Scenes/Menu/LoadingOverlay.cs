/*
 * Builds the loading cover once, switched off, and returns it for MenuScene to keep as
 * menu.loading. Its cash label joins the list shared by the screens, which MenuScene copies into
 * menu.cashTexts after this call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>The loading overlay of the timed moves: it covers and blocks the screens, with a turning ring and a percentage.</summary>
internal static class LoadingOverlay
{
    public static SceneObject Build(SceneObject root, List<Label> cash)
    {
        var overlay = FrontWidgets.Shade(root, "Loading", new Engine.Rendering.Color(0.03f, 0.05f, 0.08f, 0.97f)).Owner;
        var ring = FrontWidgets.Box(overlay, "Ring", FrontPalette.Accent, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(110f, 110f), 0f);
        ring.Shape = ImageShape.Circle;
        ring.BorderWidth = 10f;
        // The radial fill stops at 0.7, so the ring has a gap of three tenths; a closed ring would
        // look the same at every angle and its turning would not show.
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.7f;
        ring.RaycastTarget = false;
        ring.Owner.AddComponent<Spin>();
        FrontWidgets.Text(overlay, "Caption", "LOADING", 40f, UiAnchor.Center, new Vector2(0f, -60f), new Vector2(400f, 50f), bold: true);
        var percent = FrontWidgets.Text(overlay, "Percent", "0%", 30f, UiAnchor.Center, new Vector2(0f, -104f), new Vector2(200f, 40f), color: FrontPalette.Accent, bold: true);
        percent.Owner.AddComponent<lodingText>().txt = percent;
        cash.Add(FrontWidgets.CashBadge(overlay, UiAnchor.TopRight, new Vector2(-32f, -21f)));
        overlay.SetActive(false);
        return overlay;
    }
}
