/*
 * Lays out the mission card and gives the manager the parts that vary by level: the enemy count,
 * the bomb line and the layer itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>The objective panel, up from the scene's start: the enemies to kill, the bomb line on bomb levels, start.</summary>
public static class ObjectivePanel
{
    public static void Build(SceneObject canvas, gamePlayManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var card = PanelKit.Layer(canvas, "Objective Panel", "MISSION", new Vector2(620f, 400f), out var layer);
        PanelKit.Line(card, "Eliminate every enemy soldier", -100f, 28f);
        m.killEnemiesObj = PanelKit.Line(card, "0", -145f, 56f);
        m.killEnemiesObj.Bold = true;
        m.killEnemiesObj.Color = PanelKit.Gold;
        PanelKit.Line(card, "enemies before the clock runs out", -205f, 22f).Color = new Color(0.8f, 0.84f, 0.9f);
        // The manager gets the line's owner, not its label, so the whole line can be switched on;
        // it starts hidden.
        m.bombText = PanelKit.Line(card, "then find and defuse the bomb", -240f, 26f).Owner;
        m.bombText.GetComponent<Engine.Ui.Label>()!.Color = PanelKit.Stop;
        m.bombText.SetActive(false);
        PanelKit.Button(card, "START", PanelKit.Go, new Vector2(0f, 28f), m.startOBjBtn, 260f);
        // PanelKit.Layer hands the layer over hidden, so it has to be shown here to be up from the
        // start.
        layer.SetActive(true);
        m.objectivePanel = layer;
    }
}
