using System.Globalization;
using Automation.Bot;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frontend;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Kit.Effects;

namespace Bench.Difficulty;

/// <summary>
/// One seed's share of the report, in its own process (the engine's host is process-wide): plays the levels in order
/// in one headless host, each up to the tries allowed, stopping at the first win. Each level is played with the weapon
/// the store would have given a player reaching it (see <see cref="StoreArming"/>). Each try is printed as a line.
/// </summary>
internal static class DifficultyWorker
{
    const float FrameTime = 1f / 60f;

    /// <summary>Game time after which a try that has not ended counts as lost (the level clocks are far shorter).</summary>
    const int MaxFramesATry = 60 * 60 * 20;

    public static int Run(DifficultyOptions options, TextWriter output)
    {
        int seed = options.WorkerSeed ?? 1;
        KitSound.Enabled = false;
        using var host = new EngineHost(new HostSettings { Seed = seed });
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(LevelScene.Definition);
        var prefs = host.Prefs;
        prefs.SetInt(ProgressKeys.PolicyIs, ProgressKeys.PolicyAccepted);
        Game.Frontend.DifficultySetting.Store(prefs, options.SoldierDifficulty);

        var bot = LevelBot.Attach(host);
        bot.After = AfterLevel.Stay;
        bot.Pilot.StandsAndFiresBack = options.Stand;
        bot.Pilot.Skill = options.Skill;
        int index = 0;
        int attempt = 1;
        int weapon = Prepare(options.Levels[index], prefs);
        bool next = false;
        bot.Decided += r =>
        {
            output.WriteLine(new TryResult(seed, options.Levels[index], attempt, r.Won, r.GameSeconds, r.HealthLeft, r.Died, weapon, r.LowestHealth).ToLine());
            output.Flush();
            next = true;
        };

        if (options.KeepReplays)
        {
            string folder = Path.Combine(options.OutDir, Game.Replay.ReplayLibrary.FolderName);
            Game.Replay.RunRecorder.Attach(host, "bot").Finished += run =>
            {
                if (run.Outcome != Game.Replay.RunOutcome.Won)
                {
                    string path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"seed{seed}-level{options.Levels[index]:00}-try{attempt}{Game.Replay.ReplayFile.Extension}"));
                    if (Game.Replay.ReplayLibrary.Write(run, path))
                    {
                        Console.Error.WriteLine($"kept the replay of a lost try: {path}");
                    }
                }
            };
        }

        var trace = options.Trace ? new TryTrace(host, bot.Pilot, output) : null;
        host.Begin(SceneBuildIndex.Level);
        while (index < options.Levels.Count)
        {
            int frames = 0;
            while (!next && frames++ < MaxFramesATry)
            {
                host.Frame(FrameTime);
                trace?.Frame();
            }

            if (!next)
            {
                output.WriteLine(new TryResult(seed, options.Levels[index], attempt, false, MaxFramesATry * FrameTime, 0f, false, weapon, bot.Pilot.LowestHealth).ToLine());
            }

            bool won = next && bot.Results[^1].Won;
            next = false;
            if (won || attempt >= options.Tries)
            {
                index++;
                attempt = 1;
            }
            else
            {
                attempt++;
            }

            if (index < options.Levels.Count)
            {
                weapon = Prepare(options.Levels[index], prefs);
                host.Scenes.Load(SceneBuildIndex.Level);
                host.Frame(FrameTime);
            }
        }

        return host.Log.ExceptionCount;
    }

    /// <summary>Arms the player as the store would have for the level and hands the level over; returns the weapon's index.</summary>
    static int Prepare(int level, Engine.Storage.PrefStore prefs)
    {
        int weapon = StoreArming.Apply(level, prefs);
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
        return weapon;
    }
}
