/*
 * Builds the demo screen in code: a canvas, a column of action buttons, a reward button, an icon
 * slot and a native-ad panel. Build first makes sure a controller exists, then adds the Test
 * component whose methods the buttons call. The helpers return the objects that Test later
 * switches on and off, so their results must be stored in its fields. The icon and native slots
 * request their ads through their own components when they are enabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Torvel;

/// <summary>
/// A development scene around the demo component: buttons for every controller operation, an icon slot and a
/// native panel. Not part of the game's road; the app lists it for <c>--scene</c>.
/// </summary>
public static class TorvelDemoScene
{
    public const string Name = "TorvelDemo";

    /// <summary>
    /// Hands Build over as a delegate; nothing is created until the definition's builder is
    /// invoked.
    /// </summary>
    public static SceneDefinition Definition(int buildIndex) => new(buildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Test ignores presses while there is no controller, so one is created when none has been
        // started before this scene.
        if (TorvelAdsMediation.Instance is null)
        {
            TorvelAdsMediation.CreateObject();
        }

        var root = Widgets.Canvas("Torvel demo").Owner;
        Widgets.Image(root, "Background", new Color(0.12f, 0.13f, 0.16f)).Rect.Stretch();
        var demo = root.AddComponent<Test>();

        // The delegates are bound to the demo instance and read its fields when clicked, so the
        // table can be built before the reward button, icon and panel are assigned below.
        var actions = new (string Label, Action Act)[]
        {
            ("Initialize", demo.InitializeTorvel),
            ("Grant consent", demo.GrantConsent),
            ("Revoke consent", demo.RevokeConsent),
            ("Load ads", demo.LoadAds),
            ("Interstitial", demo.ShowAds),
            ("Show banner", demo.ShowBanner),
            ("Hide banner", demo.HideBanner),
            ("Icon ad", demo.ShowIconAd),
            ("Hide icon", demo.HideIconAd),
            ("Native ad", demo.ShowNativeAd),
            ("Hide native", demo.HideNativeAd),
            ("Menu row (0)", () => demo.UpdateSequenceID(0)),
            ("Level row (1)", () => demo.UpdateSequenceID(1)),
        };
        for (int i = 0; i < actions.Length; i++)
        {
            // Rows are 46 units apart and buttons 40 high, leaving a gap of 6: index 0 sits at y =
            // -90, index 1 at -136 and index 12 at -642.
            DemoButton(root, actions[i].Label, new Vector2(30f, -90f - (i * 46f)), actions[i].Act);
        }

        Widgets.Label(root, "Title", "Torvel ad mediation demo (test ads)", 30f, TextAlignment.Left).Rect.Place(UiAnchor.TopLeft, new Vector2(30f, -20f), new Vector2(700f, 50f));
        // Column one starts at 30 and is 240 wide, so x = 300 leaves 30 units between the columns.
        // Test needs this object to reveal it once a rewarded ad has loaded.
        demo.rewardedButton = DemoButton(root, "Watch rewarded", new Vector2(300f, -90f), demo.ShowRewardedAds);
        demo.iconAd = IconSlot(root);
        demo.nativeAd = NativePanel(root);
    }

    static SceneObject IconSlot(SceneObject root)
    {
        var icon = Widgets.Image(root, "Icon ad", Color.White);
        icon.Rect.Place(UiAnchor.TopRight, new Vector2(-40f, -100f), new Vector2(100f, 100f));
        icon.Owner.AddComponent<IconAd>().SequenceIndex = 0;
        return icon.Owner;
    }

    static SceneObject NativePanel(SceneObject root)
    {
        // The transparent outer panel carries the NativeAd component and the container sits inside
        // it. ShowNativeAd deactivates the container before each request; a component placed on
        // the container would be switched off with it.
        var panel = Widgets.Image(root, "Native ad", Color.Clear);
        panel.Rect.Place(UiAnchor.Center, new Vector2(180f, -40f), new Vector2(520f, 160f));
        var container = Widgets.Panel(panel.Owner, "Native container", new Color(0.95f, 0.95f, 0.92f), 12f).Owner;
        var native = panel.Owner.AddComponent<NativeAd>();
        native.SequenceID = 0;
        // The container and all four widgets must be set, because NativeAd sends no request while
        // one of them is null.
        native.RegisterObject = container;
        native.adIcon = Picture(container, "Icon", UiAnchor.Left, new Vector2(16f, 0f), new Vector2(110f, 110f));
        native.adChoices = Picture(container, "AdChoices", UiAnchor.TopRight, new Vector2(-6f, -6f), new Vector2(20f, 20f));
        native.adHeadline = Widgets.Label(container, "Headline", string.Empty, 22f, TextAlignment.TopLeft);
        native.adHeadline.Color = Color.Black;
        native.adHeadline.Rect.Place(UiAnchor.TopLeft, new Vector2(140f, -16f), new Vector2(360f, 60f));
        // The coloured box is only the backdrop; the ad's text goes into the label stretched over
        // it.
        var cta = Widgets.Image(container, "Call to action", new Color(0.2f, 0.55f, 0.95f), ImageShape.RoundedRectangle);
        cta.Rect.Place(UiAnchor.BottomRight, new Vector2(-16f, 16f), new Vector2(160f, 46f));
        native.adCallToAction = Widgets.Label(cta.Owner, "Caption", string.Empty, 22f);
        native.adCallToAction.Rect.Stretch();
        return panel.Owner;
    }

    static RawImage Picture(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, position, size);
        return o.AddComponent<RawImage>();
    }

    static SceneObject DemoButton(SceneObject root, string label, Vector2 position, Action action)
    {
        // The label serves as both object name and caption, and the button must have a target
        // graphic to be positioned.
        var button = Widgets.Button(root, label, label, new Color(0.25f, 0.3f, 0.4f), 20f);
        button.TargetGraphic!.Rect.Place(UiAnchor.TopLeft, position, new Vector2(240f, 40f));
        button.Clicked.AddListener(action);
        return button.Owner;
    }
}
