using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Frontend;
using Game.Input;
using Kit.Player;
using Kit;

namespace Automation.Bot;

/// <summary>
/// Plays levels the way a player does, through the on-screen buttons and the touch input only: starts play from the
/// objective panel, fights (see <see cref="BotPilot"/>), defuses an armed bomb by holding its button, and goes on
/// with the win panel's next button, or retries after a failure. It logs each outcome with its game time.
/// </summary>
public sealed class LevelBot : IEngineSystem
{
    public const string Start = "START";
    public const string Next = "NEXT";
    public const string Retry = "RETRY";
    public const string Defuse = "Defuse";
    public const string Later = "LATER";
    public const string Home = "HOME";

    /// <summary>The continue offer's button: the panel shows when the player goes down.</summary>
    public const string WatchVideo = "WATCH VIDEO";

    /// <summary>Failures in a row of one level after which a player would go home for a while.</summary>
    public const int FailuresBeforeHome = 5;

    readonly EngineHost host;
    readonly BotScreen screen;
    readonly BotPilot pilot;
    readonly List<LevelResult> results = new();
    double startedAt = -1;
    bool decided;
    bool defusing;

    /// <summary>The bomb panel closed under its hold: the bomb is defused and the level is over but for its end screen.</summary>
    bool defused;
    bool wentDown;
    int failedLevel;
    int failuresInARow;

    LevelBot(EngineHost host)
    {
        this.host = host;
        screen = new BotScreen(host);
        pilot = new BotPilot(host.Random.CurrentSeed);
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate | SystemPhases.SceneLoaded;

    /// <summary>Touches the screen before the interface reads it.</summary>
    public int Order => SystemOrder.InputMakers + 10;

    public IReadOnlyList<LevelResult> Results => results;

    public int Wins
    {
        get
        {
            int n = 0;
            foreach (var r in results)
            {
                n += r.Won ? 1 : 0;
            }

            return n;
        }
    }

    public BotPilot Pilot => pilot;

    /// <summary>What it taps on the win and failure panels.</summary>
    public AfterLevel After { get; set; } = AfterLevel.NextOrRetry;

    /// <summary>Raised once a level's outcome is known, before any panel button is tapped.</summary>
    public event Action<LevelResult>? Decided;

    /// <summary>The host's bot, added the first time.</summary>
    public static LevelBot Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<LevelBot>() is { } existing)
        {
            return existing;
        }

        var bot = new LevelBot(host);
        host.AddSystem(bot);
        Log.Info("bot: playing levels through the on-screen controls");
        return bot;
    }

    /// <summary>Logs the run's tally: the levels won and the levels lost.</summary>
    public void Report()
    {
        var won = new List<int>();
        var lost = new List<int>();
        foreach (var r in results)
        {
            (r.Won ? won : lost).Add(r.Level);
        }

        Log.Info($"bot: finished with {won.Count} won ({string.Join(", ", won)}) and {lost.Count} lost ({string.Join(", ", lost)})");
    }

    void IEngineSystem.SceneLoaded()
    {
        pilot.Reset();
        screen.Lift();
        startedAt = -1;
        decided = false;
        defusing = false;
        defused = false;
        wentDown = false;
    }

    void IEngineSystem.BeforeUpdate()
    {
        var input = InputControl.instance;
        if (input is null || input.IsDestroyed)
        {
            return;
        }

        if (Screens())
        {
            BotPilot.Idle(input);
            return;
        }

        var player = ShooterWorld.Of(host).Player;
        var look = ShooterWorld.Of(host).Look;
        // Once defused, a player waits for the end screen where they stand: walking about could take them back onto
        // the bomb, whose panel would come up again and freeze the clock before the end screen shows.
        if (defused || startedAt < 0 || player is null || player.IsDead || look is null || host.Clock.TimeScale < 0.1f)
        {
            BotPilot.Idle(input);
            return;
        }

        pilot.Play(host, input, player, look);
    }

    void IEngineSystem.AfterLateUpdate() => screen.EndFrame();

    /// <summary>Works whatever panel is up; true when one was.</summary>
    bool Screens()
    {
        if (screen.Shown(Defuse) is { } defuse)
        {
            if (!defusing)
            {
                screen.Hold(defuse);
                defusing = true;
            }

            return true;
        }

        if (defusing)
        {
            screen.Lift();
            defusing = false;
            defused = true;
        }

        if (screen.FingerDown)
        {
            return true;
        }

        if (screen.Shown(WatchVideo) is not null)
        {
            // Gone down: a player without the video waits for the offer to run out.
            wentDown = true;
            return true;
        }

        if (screen.Shown(Later) is { } later)
        {
            screen.Tap(later);
            return true;
        }

        if (screen.Shown(Next) is { } next)
        {
            Decide(won: true);
            TapAfter(After == AfterLevel.HomeAfterWin ? screen.Shown(Home) : next);
            return true;
        }

        if (screen.Shown(Retry) is { } retry)
        {
            Decide(won: false);
            bool goHome = After == AfterLevel.HomeAfterWin && failuresInARow >= FailuresBeforeHome;
            if (goHome && screen.Shown(Home) is { } home)
            {
                Log.Info($"bot: {failuresInARow} failures in a row, going home for a while");
                failuresInARow = 0;
                TapAfter(home);
            }
            else
            {
                TapAfter(retry);
            }

            return true;
        }

        if (screen.Shown(Start) is { } start)
        {
            screen.Tap(start);
            startedAt = host.Clock.PreciseTime;
            return true;
        }

        return false;
    }

    void TapAfter(Engine.Ui.Button? button)
    {
        if (After != AfterLevel.Stay && button is not null)
        {
            screen.Tap(button);
        }
    }

    void Decide(bool won)
    {
        if (decided)
        {
            return;
        }

        decided = true;
        int level = selectLevel.instance?.selectedLevel ?? 0;
        float seconds = startedAt < 0 ? 0f : (float)(host.Clock.PreciseTime - startedAt);
        float health = ShooterWorld.Of(host).Player?.HitPoints ?? 0f;
        failuresInARow = won ? 0 : level == failedLevel ? failuresInARow + 1 : 1;
        failedLevel = won ? 0 : level;
        var result = new LevelResult(level, won, seconds, won ? health : 0f, wentDown, wentDown ? 0f : pilot.LowestHealth);
        results.Add(result);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"bot: level {level} {(won ? "won" : "lost")} in {seconds:0.0} s of game time"));
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"bot: {Wins} won, {results.Count - Wins} lost so far"));
        Decided?.Invoke(result);
    }
}
