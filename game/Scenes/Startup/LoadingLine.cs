/*
 * Builds the loading strip and returns its root object, so that hiding it takes caption and
 * percentage away together, as LoadingBehindConsent does.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Startup;

/// <summary>A loading line at the bottom: a caption and the made-up percentage.</summary>
internal static class LoadingLine
{
    public static SceneObject Build(SceneObject root)
    {
        var strip = FrontWidgets.Box(root, "Loading", FrontPalette.Strip, UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(420f, 64f), 32f);
        strip.RaycastTarget = false;
        FrontWidgets.Text(strip.Owner, "Caption", "LOADING", 30f, UiAnchor.Left, new Vector2(36f, 0f), new Vector2(200f, 44f), TextAlignment.Left, bold: true);
        var percent = FrontWidgets.Text(strip.Owner, "Percent", "0%", 30f, UiAnchor.Right, new Vector2(-36f, 0f), new Vector2(140f, 44f), TextAlignment.Right, FrontPalette.Accent, bold: true);
        // The component sits on the label it is given, and "0%" is what that label shows until its
        // text is first changed.
        percent.Owner.AddComponent<lodingText>().txt = percent;
        return strip.Owner;
    }
}
