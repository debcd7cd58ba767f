using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Input;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>
/// The level's help: the player's own bindings, read from the controls table and the saved choices each time it
/// opens (the gamepad's beside them while a pad is connected), on the panels' canvas above the display and the
/// world's tags. Open, the level stands still as when paused, without the pause panel or its ad.
/// </summary>
public sealed class ControlsHelp : Behaviour
{
    const float RowHeight = 31f;
    const int RowsPerColumn = 12;
    const float ColumnWidth = 440f;

    readonly List<(ControlAction Action, Label Keys, Label Pad)> rows = new();

    public gamePlayManager? Manager { get; set; }

    /// <summary>The shaded layer the help lies on.</summary>
    public SceneObject? Layer { get; set; }

    public bool Shown => Layer is { ActiveSelf: true };

    public static ControlsHelp Build(SceneObject canvas, gamePlayManager m)
    {
        float height = 200f + (RowsPerColumn * RowHeight);
        var card = PanelKit.Layer(canvas, "Help Panel", "CONTROLS", new Vector2((2f * ColumnWidth) + 60f, height), out var layer, dim: 0.7f);
        var help = layer.AddComponent(new ControlsHelp { Manager = m, Layer = layer });
        var actions = ControlActions.All;
        for (int i = 0; i < actions.Count; i++)
        {
            float x = ((i / RowsPerColumn) - 0.5f) * (ColumnWidth + 20f);
            float y = -84f - ((i % RowsPerColumn) * RowHeight);
            PanelKit.Line(card, actions[i].Caption, y, 18f, TextAlignment.Left, x - 115f, 190f).Overflow = TextOverflow.Shrink;
            var keys = PanelKit.Line(card, "", y, 18f, TextAlignment.Right, x + 35f, 150f);
            keys.Color = new Color(0.8f, 0.9f, 1f);
            keys.Overflow = TextOverflow.Shrink;
            var pad = PanelKit.Line(card, "", y, 15f, TextAlignment.Right, x + 165f, 100f);
            pad.Color = new Color(0.75f, 0.78f, 0.82f);
            pad.Overflow = TextOverflow.Shrink;
            help.rows.Add((actions[i], keys, pad));
        }

        PanelKit.Button(card, "CLOSE", PanelKit.Go, new Vector2(0f, 20f), help.Close, 240f).FocusFirst = true;
        return help;
    }

    public void Open()
    {
        if (Manager is null || Layer is null || Shown)
        {
            return;
        }

        bool pad = Host.Input.PadConnected;
        foreach (var (action, keys, padLabel) in rows)
        {
            keys.Text = ControlText.Cell(ControlBindings.Current(Host.Prefs, action, BindingColumn.Keyboard), action.Fixed(BindingColumn.Keyboard));
            padLabel.Text = pad ? ControlText.Cell(ControlBindings.Current(Host.Prefs, action, BindingColumn.Gamepad), action.Fixed(BindingColumn.Gamepad)) : "";
        }

        Manager.Ispause = true;
        Manager.timerSound.SetActive(false);
        Clock.TimeScale = 0f;
        Layer.SetActive(true);
    }

    public void Close()
    {
        if (Manager is null || Layer is null || !Shown)
        {
            return;
        }

        Layer.SetActive(false);
        Manager.Ispause = false;
        Clock.TimeScale = 1f;
    }
}
