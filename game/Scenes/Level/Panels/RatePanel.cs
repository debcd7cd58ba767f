/*
 * Builds the hidden rate card and gives its layer to the manager, whose methods answer both
 * buttons.
 */
using System.Numerics;
using Engine.Core;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>The rate panel, offered over the win panel at fixed points of progress.</summary>
public static class RatePanel
{
    public static void Build(SceneObject canvas, gamePlayManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var card = PanelKit.Layer(canvas, "Rate Panel", "ENJOYING THE GAME?", new Vector2(600f, 340f), out var layer, 0.6f);
        PanelKit.Line(card, "A rating on the store helps a lot.", -100f, 26f);
        // Both buttons are 210 wide, so centres 120 either side of the middle leave 30 between
        // them.
        PanelKit.Button(card, "RATE NOW", PanelKit.Go, new Vector2(-120f, 28f), m.rateusLink);
        PanelKit.Button(card, "LATER", PanelKit.Neutral, new Vector2(120f, 28f), m.closeRateusPanel);
        m.rateusPanel = layer;
    }
}
