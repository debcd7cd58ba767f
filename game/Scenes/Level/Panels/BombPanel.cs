/*
 * Builds the hidden bomb panel and hands its button, ring, prompt and layer to a DefuseControl,
 * which does the work once the caller shows the layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Combat;

namespace Game.Scenes.Level.Panels;

/// <summary>The bomb panel: a hold-to-defuse button inside a ring that fills while it is held.</summary>
public static class BombPanel
{
    public static SceneObject Build(SceneObject canvas, out DefuseControl control)
    {
        var card = PanelKit.Layer(canvas, "Bomb Panel", "DEFUSE THE BOMB", new Vector2(560f, 420f), out var layer, 0.45f);
        var prompt = PanelKit.Line(card, DefuseControl.PromptFor(null), -92f, 24f);
        var ring = PanelKit.Ring(card, "Progress", PanelKit.Go, new Vector2(0f, -30f), 200f);
        // Shares the ring's centre and is made after it: 160 across on a ring of 200, so 20 units
        // of ring show all round.
        var button = Widgets.Button(card, "Defuse", "HOLD", PanelKit.Stop, 30f);
        ((Image)button.TargetGraphic!).Shape = ImageShape.Circle;
        button.Rect.Place(UiAnchor.Center, new Vector2(0f, -30f), new Vector2(160f, 160f));
        control = layer.AddComponent(new DefuseControl { Button = button, Ring = ring, Panel = layer, Prompt = prompt });
        return layer;
    }
}
