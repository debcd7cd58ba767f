using Engine.Storage;
using Game.Combat;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Game.Tests.Level;
using Kit;
using Kit.Effects;
using Platform.Toast;

namespace Game.Tests.Frontend;

/// <summary>
/// The road a player takes from a fresh data folder, headless, through the real start-up, menu and level scenes
/// and their buttons: consent, menu, mode, level page, store, level, a win, the next level, a retry and home.
/// </summary>
public class WholeRoadTests
{
    [Fact]
    public void From_a_fresh_start_to_two_won_levels_a_retry_and_home_on_the_mode_page()
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        var prefs = front.Prefs;

        // Consent on a fresh start, then the menu 3 s after accepting.
        Assert.NotNull(FrontHost.Shown("Startup Canvas/Consent Panel"));
        front.Tap("Startup Canvas/Consent Panel/Box/Accept");
        Assert.Equal(1, prefs.GetInt(ProgressKeys.PolicyIs));
        front.Run(3.1f);
        Assert.Equal("Menu", front.SceneName);
        Assert.Equal((500, 1, 0), (prefs.GetInt(ProgressKeys.Cash), prefs.GetInt(ProgressKeys.Cutscene), prefs.GetInt(ProgressKeys.CurrentSniper)));
        Assert.All(front.Menu.cashTexts, l => Assert.Equal("500", l.Text));
        for (int mode = 1; mode <= 3; mode++)
        {
            Assert.Equal([0], MenuStartTests.OpenButtons(front.Menu, mode));
        }

        // A mode, its first level, and the store: too few coins for the M4, so the pistol goes in.
        MenuMovesTests.ToPanel(front, 1);
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 1/Level 1");
        front.Tap("Main Canvas/Mode 1 Levels/Go On");
        front.Tap("Main Canvas/Store/Next Weapon");
        front.Tap("Main Canvas/Store/Buy");
        Assert.Equal("Not enough coins", PhoneActivity.Of(front.Host).Showing?.Text);
        Assert.Equal(500, prefs.GetInt(ProgressKeys.Cash));
        front.Tap("Main Canvas/Store/Previous Weapon");
        Assert.Equal(0, prefs.GetInt(ProgressKeys.CurrentSniper));
        front.Tap("Main Canvas/Store/Start");
        front.Run(2.2f);
        Assert.Equal(SceneBuildIndex.LevelName, front.SceneName);
        Assert.Equal(1, selectLevel.instance.selectedLevel);

        // Level 1 is a bomb level: every kill, then the defusing, then the win.
        Win(front, bomb: true);
        Assert.Equal(1000, prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(2, prefs.GetInt(ProgressKeys.Mode1Levels));

        // Next level: level 2 without the cut-scene, won again.
        front.TapButton("NEXT");
        front.Frames(2);
        Assert.Equal(2, selectLevel.instance.selectedLevel);
        Assert.Equal(0, prefs.GetInt(ProgressKeys.Cutscene));
        Win(front, bomb: false);
        Assert.Equal(1500, prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(3, prefs.GetInt(ProgressKeys.Mode1Levels));

        // Retry replays level 2 with the same record and writes nothing.
        front.TapButton("RETRY");
        front.Frames(2);
        Assert.Equal(2, selectLevel.instance.selectedLevel);
        Assert.Equal((1500, 3, 0), (prefs.GetInt(ProgressKeys.Cash), prefs.GetInt(ProgressKeys.Mode1Levels), prefs.GetInt(ProgressKeys.Cutscene)));

        // Home from the pause panel: the start-up scene, then the menu on its mode page.
        front.Frames(2);
        gamePlayManager.instance.startOBjBtn();
        front.TapButton("Pause");
        front.TapButton("HOME");
        Assert.Equal(1, prefs.GetInt(ProgressKeys.NextLevel));
        front.Frames(2);
        Assert.Equal("Startup", front.SceneName);
        front.Run(3.1f);
        Assert.Equal("Menu", front.SceneName);
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.False(front.Menu.menuscreen.ActiveSelf);
        Assert.Equal(0, prefs.GetInt(ProgressKeys.NextLevel));
        Assert.Equal([0, 1, 2], MenuStartTests.OpenButtons(front.Menu, 1));
        Assert.All(front.Menu.cashTexts, l => Assert.Equal("1500", l.Text));
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    /// <summary>Starts play from the objective panel, kills every enemy (defusing the bomb after), and waits for the win panel.</summary>
    static void Win(FrontHost front, bool bomb)
    {
        front.Frames(3);
        front.TapButton("START");
        var run = new KillSweep(front);
        run.KillAll();
        if (bomb)
        {
            front.Frames(2);
            bombDefuseSuccess.instance.defusedsucess();
        }

        Assert.True(front.Host.RunUntil(() => front.FindButton("NEXT") is not null, 60 * 20, FrontHost.Frame), "The win panel did not show.");
    }

    /// <summary>Kills the level's enemies through the kit's damage path as they spawn.</summary>
    sealed class KillSweep(FrontHost front)
    {
        public void KillAll()
        {
            int total = selectLevel.instance.npctoSpawn;
            int killed = 0;
            for (int frame = 0; frame < 60 * 600 && killed < total; frame++)
            {
                var enemies = ShooterWorld.Of(front.Host).Enemies;
                for (int i = enemies.Count - 1; i >= 0; i--)
                {
                    LevelRun.Kill(enemies[i]);
                    killed++;
                }

                front.Frames(1);
            }

            Assert.Equal(total, killed);
        }
    }
}
