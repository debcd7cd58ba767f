using System.Numerics;
using Engine.Core;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>The end of a level: the short transition screens, then the win or the failure panel with the reward.</summary>
public static class OutcomePanels
{
    public static void Build(SceneObject canvas, gamePlayManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        m.endscreenUi = PanelKit.Banner(canvas, "Mission Accomplished", "MISSION ACCOMPLISHED", PanelKit.Go);
        m.failedendscreenUi = PanelKit.Banner(canvas, "Mission Failed", "MISSION FAILED", PanelKit.Stop);

        var win = PanelKit.Layer(canvas, "Level Complete", "LEVEL COMPLETE", new Vector2(660f, 460f), out var winLayer);
        m.CompletedRewardTexts = PanelKit.RewardLines(win, -100f);
        PanelKit.Button(win, "NEXT", PanelKit.Go, new Vector2(0f, 100f), m.NextLevel, 300f);
        PanelKit.Button(win, "RETRY", PanelKit.Neutral, new Vector2(-215f, 24f), m.RetryCompleted, 200f);
        WatchReplay(win, m);
        PanelKit.Button(win, "HOME", PanelKit.Stop, new Vector2(215f, 24f), m.Home, 200f);
        m.levelComplete = winLayer;

        // No NEXT row here: the card ends as far under the reward lines as the win card's NEXT button does.
        var fail = PanelKit.Layer(canvas, "Level Failed", "MISSION FAILED", new Vector2(660f, 414f), out var failLayer);
        m.failtext = PanelKit.Line(fail, "", -84f, 30f);
        m.failtext.Bold = true;
        m.failtext.Color = PanelKit.Stop;
        m.FailedRewardTexts = PanelKit.RewardLines(fail, -130f);
        PanelKit.Button(fail, "RETRY", PanelKit.Go, new Vector2(-215f, 24f), m.Retry, 200f);
        WatchReplay(fail, m);
        PanelKit.Button(fail, "HOME", PanelKit.Stop, new Vector2(215f, 24f), m.Home, 200f);
        m.levelFail = failLayer;
    }

    /// <summary>The run just played, shown again from the player's own view.</summary>
    static void WatchReplay(SceneObject card, gamePlayManager m) =>
        PanelKit.Button(card, Replay.RunRecorder.WatchReplay, PanelKit.Neutral, new Vector2(0f, 24f), () => Replay.RunRecorder.Of(m.Host)?.WatchLast(), 200f);
}
