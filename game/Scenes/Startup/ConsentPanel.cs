/*
 * Builds the consent panel for the start-up scene and returns it hidden. Both buttons call the
 * gate passed in, so the gate must exist first; the scene then stores the returned panel in that
 * gate's policy field.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Startup;

/// <summary>The consent panel: what the privacy policy covers, the accept control and the link to the policy.</summary>
internal static class ConsentPanel
{
    const string Terms =
        "Torvel Strike keeps your progress on this computer and shows test advertisements from partner networks. " +
        "To do that, the game and its ad partners may process device information as described in our privacy policy. " +
        "Please read it, and accept to continue.";

    public static SceneObject Build(SceneObject root, loading gate)
    {
        var shade = FrontWidgets.Shade(root, "Consent Panel", FrontPalette.Shade.WithAlpha(0.4f)).Owner;
        var box = FrontWidgets.Box(shade, "Box", FrontPalette.Panel, UiAnchor.Center, new Vector2(0f, -80f), new Vector2(780f, 340f), 24f);
        FrontWidgets.Text(box.Owner, "Title", "YOUR PRIVACY", 42f, UiAnchor.Top, new Vector2(0f, -22f), new Vector2(600f, 50f), color: FrontPalette.Accent, bold: true);
        var text = FrontWidgets.Text(box.Owner, "Terms", Terms, 25f, UiAnchor.Top, new Vector2(0f, -80f), new Vector2(700f, 140f), TextAlignment.Top, FrontPalette.Text);
        // The terms are one long string without line breaks, so they need wrapping to stay within
        // the 700 width.
        text.Wrap = true;
        // The link spans -340 to 0 and the accept button 40 to 340, so the pair is centred despite
        // unequal widths.
        var link = FrontWidgets.Button(box.Owner, "Policy Link", "READ THE PRIVACY POLICY", FrontPalette.Neutral, UiAnchor.Bottom, new Vector2(-170f, 28f), new Vector2(340f, 68f), gate.policy_func, 24f);
        link.Owner.AddComponent<LeavesApp>();
        var accept = FrontWidgets.Button(box.Owner, "Accept", "ACCEPT", FrontPalette.Go, UiAnchor.Bottom, new Vector2(190f, 28f), new Vector2(300f, 68f), gate.accept, 34f);
        accept.FocusFirst = true;
        // While this panel is inactive, LoadingBehindConsent lets the loading line show;
        // activating it hides that line.
        shade.SetActive(false);
        return shade;
    }
}
