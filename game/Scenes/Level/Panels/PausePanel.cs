/*
 * Builds the hidden pause card and wires it to two owners: the manager takes the coin label, the
 * layer and the button actions, the input control takes the sensitivity slider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Input;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>The pause panel: the coins, the look sensitivity, and resume, retry and home.</summary>
public static class PausePanel
{
    public static void Build(SceneObject canvas, gamePlayManager m, InputControl input)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(input);
        var card = PanelKit.Layer(canvas, "Pause Panel", "PAUSED", new Vector2(640f, 440f), out var layer);
        PanelKit.Line(card, "Coins", -100f, 26f, TextAlignment.Left, -90f, 300f);
        m.totalcash = PanelKit.Line(card, "0", -100f, 30f, TextAlignment.Right, 130f, 160f);
        m.totalcash.Bold = true;
        m.totalcash.Color = PanelKit.Gold;
        PanelKit.Line(card, "Look sensitivity", -160f, 24f);
        var sensitivity = Kit.Controls.KitSettings.LookSensitivity;
        // The slider starts at the setting's default, not at a saved value.
        var slider = Widgets.Slider(card, "Sensitivity", sensitivity.Min, sensitivity.Max, sensitivity.Default, new Color(1f, 1f, 1f, 0.25f), PanelKit.Gold);
        slider.Rect.Place(UiAnchor.Top, new Vector2(0f, -215f), new Vector2(380f, 36f));
        // The listener drops the new value, so the input control has to read it from the slider it
        // is given on the next line.
        slider.ValueChanged.AddListener(_ => input.senstivityChange());
        input.sliderSenstivity = slider;
        PanelKit.Button(card, "RESUME", PanelKit.Go, new Vector2(0f, 100f), m.resume_game, 300f).FocusFirst = true;
        // At the default width of 210, centres 110 either side leave a gap of 10 between RETRY and
        // HOME.
        PanelKit.Button(card, "RETRY", PanelKit.Neutral, new Vector2(-110f, 24f), m.Retry);
        PanelKit.Button(card, "HOME", PanelKit.Stop, new Vector2(110f, 24f), m.Home);
        m.levelPause = layer;
    }
}
