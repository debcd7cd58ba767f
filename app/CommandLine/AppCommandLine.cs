/*
 * Turns the argument array into either checked options or an exit status with none, for help, a
 * listing, an icon file or bad usage. Parse declares the options, has ValueProblems scan the raw
 * tokens, and lets the parser's own errors in only when that scan found nothing. It then converts
 * the values and passes the resulting record through the Check methods, each of which returns the
 * record it was given or a changed copy. Problems gather in one shared list, so a single run can
 * report several of them. The order of the Check calls matters, because autoplay may fill in a
 * level and a level then picks the scene.
 */
using System.CommandLine;
using Engine.Scenes;

namespace App.CommandLine;

/// <summary>The app's options, parsed and checked before anything is opened, so a bad value loses nothing.</summary>
internal static class AppCommandLine
{
    /// <summary>Parses <paramref name="args"/>; help goes to <paramref name="output"/>, problems to <paramref name="error"/>.</summary>
    public static ParseOutcome Parse(string[] args, IReadOnlyList<SceneDefinition> buildList, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(buildList);
        ArgumentNullException.ThrowIfNull(error);
        // ValueProblems builds its "needs a value" message from an option's HelpName and from its
        // Description with the first letter lowered. An option that takes a value therefore needs
        // both, and a description that still reads well after a colon.
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data and the log (default: the user's data folder).", HelpName = "DIR" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, at a fixed 1/60 s per frame." };
        // Numbers are declared as text, here and below, so that OptionValues converts them later
        // with a range and a wording chosen per option, instead of the parser reporting a failed
        // conversion.
        var frames = new Option<string?>("--frames") { Description = "Quit after N frames; the exit status is 1 when an exception was logged.", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG before quitting (window only).", HelpName = "FILE" };
        var audioOut = new Option<string?>("--audio-out") { Description = "Write the game's final sound mix to a WAV file (16-bit stereo), headless too.", HelpName = "FILE" };
        var seed = new Option<string?>("--seed") { Description = "Seed of the game's random numbers (default: a new one each run, written to the log).", HelpName = "N" };
        var scene = new Option<string?>("--scene") { Description = "Build index of the first scene.", HelpName = "N" };
        var dev = new Option<bool>("--dev") { Description = "A development run, with the developer shortcuts." };
        var level = new Option<string?>("--level") { Description = "Play level N (1 to 60) at once, as its level button would pick it.", HelpName = "N" };
        var monkey = new Option<string?>("--monkey") { Description = "Send seeded random input to whatever screen is up (use with --frames); ends with a tally.", HelpName = "SEED" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the level bot play through the on-screen controls, from the level of --level (1 without it) onwards, or with --scene 0 or 1 from the front end through consent, menu and store; its log tells each level won or lost." };
        var skill = new Option<string?>("--skill") { Description = "How well the --autoplay bot plays: casual, good or expert (the default).", HelpName = "casual|good|expert" };
        var tour = new Option<string?>("--tour") { Description = "Save a picture of each screen into DIR in one windowed run: the consent screen, the menu screens the autoplay goes through, a level in play and its bomb panel; the run ends once the bomb is defused.", HelpName = "DIR" };
        var window = new Option<string?>("--window") { Description = "Open the window at this size (as WIDTHxHEIGHT, e.g. 1280x720) instead of the remembered one.", HelpName = "WxH" };
        // The array type is what lets this option be repeated: ValueProblems exempts string[]
        // options from its rule that a value is given once.
        var set = new Option<string[]>("--set") { Description = "Store a setting as the settings panel would, KEY=VALUE (e.g. --set settings.hudScale=1.25); repeat it for more. Keys and values are listed by --settings.", HelpName = "KEY=VALUE" };
        var list = new Option<bool>("--settings") { Description = "List the settings: each key, what it takes and its default." };
        var record = new Option<string?>("--record") { Description = "Write the first level run to FILE as a replay (every run is also kept in the data folder's replays folder, the last 10).", HelpName = "FILE" };
        var replay = new Option<string?>("--replay") { Description = "Play the replay in FILE, in a window (Space pauses, 1 to 4 pick 0.5x, 1x, 2x, 4x, End skips to the end) or with --headless as fast as it goes; reports the outcome, and stops where the game parts from the recording.", HelpName = "FILE" };
        var icon = new Option<string?>("--icon") { Description = "Write the game's icon to FILE as a 256-pixel PNG and quit (a published Linux build puts it beside its desktop entry).", HelpName = "FILE" };
        var replaySpeed = new Option<string?>("--replay-speed") { Description = "The speed a windowed replay starts at (0.25 to 64; 1 is as recorded).", HelpName = "X" };
        var exitAtEnd = new Option<bool>("--exit-at-end") { Description = "With --replay in a window: close once the replay has ended (it stays on its last frame otherwise)." };
        // An option must be in this list as well as declared above. The parser reads only what the
        // root holds, and Find searches the same collection, so ValueProblems would take an
        // unlisted name for a plain value.
        var root = new RootCommand("Torvel Strike, a first-person shooter.") { dataDir, headless, frames, screenshot, audioOut, seed, scene, dev, level, monkey, autoplay, skill, window, set, list, tour, record, replay, replaySpeed, exitAtEnd, icon };

        var result = root.Parse(args);
        // This scan works on the raw tokens, because after parsing an option name swallowed as a
        // value looks like any other string.
        var problems = ValueProblems(args, root);
        if (problems.Count == 0)
        {
            // The parser's errors are added only when the scan above found nothing, so one mistake
            // is not reported twice in different words.
            foreach (var e in result.Errors)
            {
                problems.Add(e.Message);
            }
        }

        // The root has no action of its own, so one here is --help or --version.
        if (problems.Count == 0 && result.Action is not null)
        {
            return new ParseOutcome(null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        // A listing ends the run with status 0. It comes before the values are converted, so a
        // number out of range elsewhere on the line is not looked at, and it wins over --icon when
        // both are given.
        if (problems.Count == 0 && result.GetValue(list))
        {
            output.Write(SettingsOption.Describe());
            return new ParseOutcome(null, 0);
        }

        // The status of writing the icon becomes the exit status, and no options are returned.
        if (problems.Count == 0 && result.GetValue(icon) is { } iconPath)
        {
            return new ParseOutcome(null, IconFile.Write(iconPath, error));
        }

        // The wording repeats the int range passed as the limits for --seed and --monkey, so the
        // two must change together.
        const string AnyNumber = "a whole number (-2147483648 to 2147483647)";
        // Values are read only from a line that parsed. The converters receive the problem list,
        // so the record can exist while problems were added. --level and --scene are let through
        // over the whole int range, because CheckLevel and Check refuse bad ones with a better
        // message: --level 61 converts here and is turned down there. A missing --scene becomes 0
        // and a missing --replay-speed becomes 1.
        var options = problems.Count > 0 ? null : new AppOptions
        {
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            Frames = OptionValues.Number("--frames", result.GetValue(frames), 0, int.MaxValue, "a number of frames (0 or more)", problems),
            Screenshot = result.GetValue(screenshot),
            AudioOut = result.GetValue(audioOut),
            Seed = OptionValues.Number("--seed", result.GetValue(seed), int.MinValue, int.MaxValue, AnyNumber, problems),
            Scene = OptionValues.Number("--scene", result.GetValue(scene), int.MinValue, int.MaxValue, $"a scene's build index ({Describe(buildList)})", problems) ?? 0,
            Development = result.GetValue(dev),
            Level = OptionValues.Number("--level", result.GetValue(level), int.MinValue, int.MaxValue, $"a level number (1 to {Game.Progress.LevelNumbering.LevelCount})", problems),
            Monkey = OptionValues.Number("--monkey", result.GetValue(monkey), int.MinValue, int.MaxValue, AnyNumber, problems),
            Autoplay = result.GetValue(autoplay),
            Skill = Skill(result.GetValue(skill), problems),
            Window = OptionValues.Size("--window", result.GetValue(window), problems),
            Settings = SettingsOption.Read(result.GetValue(set) ?? [], problems),
            Tour = result.GetValue(tour),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
            ExitAtEnd = result.GetValue(exitAtEnd),
            ReplaySpeed = OptionValues.Fraction("--replay-speed", result.GetValue(replaySpeed), 0.25f, 64f, "a speed from 0.25 to 64", problems) ?? 1f,
        };

        // A missing --data-dir stays null and passes; only a given but blank one is refused.
        if (options is { DataDir: { } folder } && string.IsNullOrWhiteSpace(folder))
        {
            problems.Add($"--data-dir \"{folder}\" is not a folder: give a folder's path, or leave the option out to use the user's data folder.");
        }

        // The checks between options run only when each value converted, since a value that failed
        // is stored as null or a default and would lead to misleading follow-up messages.
        if (options is not null && problems.Count == 0)
        {
            // Autoplay comes first because it may set Level to 1, CheckLevel then turns a level
            // into the level scene, and Check tests that final scene against the build list. With
            // --autoplay alone, Scene goes from 0 to the level scene's index. Whether --scene was
            // given is asked of the parse result, as a Scene of 0 can also mean that it was left
            // out.
            options = CheckAutoplay(options, result.GetResult(scene) is not null, problems);
            options = CheckLevel(options, result.GetResult(scene) is not null, problems);
            options = Check(options, buildList, problems);
            options = CheckTour(options, result.GetResult(scene) is not null, problems);
            options = CheckReplay(options, result.GetResult(scene) is not null, problems);
        }

        // The count is tested again because both the conversions and the checks above may have
        // added to the list.
        if (problems.Count > 0)
        {
            foreach (var p in problems)
            {
                error.WriteLine($"fps: {p}");
            }

            error.WriteLine("fps: see --help for the options.");
            return new ParseOutcome(null, ParseOutcome.BadUsage);
        }

        return new ParseOutcome(options, 0);
    }

    /// <summary>An option that takes a value with none after it, or another option where the value should be, which
    /// the parser would otherwise take as the value (a folder called "--headless"); and a one-value option given twice.</summary>
    static List<string> ValueProblems(string[] args, RootCommand root)
    {
        var problems = new List<string>();
        // Keyed by the option and not by the token, so a name and its alias count as the same
        // option.
        var given = new Dictionary<Option, List<string>>();
        for (int i = 0; i < args.Length; i++)
        {
            var option = Find(root, args[i]);
            // Plain values and unknown words find no option and are left to the parser, as is the
            // joined form --seed=5, which equals no name. Flags are skipped because they need no
            // value.
            if (option is null || option.ValueType == typeof(bool) || option.Arity.MaximumNumberOfValues == 0)
            {
                continue;
            }

            string? next = i + 1 < args.Length ? args[i + 1] : null;
            // Only a token that is itself an option is refused as a value, not whatever starts
            // with a dash: --seed -5 is accepted. In --data-dir --headless the second token is not
            // consumed, so the loop goes on to read it as the flag it is.
            if (next is not null && !IsOption(root, next))
            {
                i++;
                if (!given.TryGetValue(option, out var values))
                {
                    given[option] = values = new List<string>();
                }

                values.Add($"\"{next}\"");
                continue;
            }

            // For --seed --headless the message starts: --seed needs N after it, not the option
            // "--headless": seed of the game's random numbers. When the line ends at --seed, it
            // says only "after it".
            string what = next is null ? "after it" : $"after it, not the option \"{next}\"";
            string description = option.Description ?? string.Empty;
            problems.Add($"{option.Name} needs {option.HelpName} {what}: {char.ToLowerInvariant(description[0])}{description[1..]}");
        }

        foreach (var (option, values) in given)
        {
            // With --seed 1 --seed 2 the list holds both quoted values, and the message shows them
            // in the order given.
            if (values.Count > 1 && option.ValueType != typeof(string[]))
            {
                problems.Add($"{option.Name} is given {values.Count} times ({string.Join(", ", values)}); give it once.");
            }
        }

        return problems;
    }

    /// <summary>
    /// The help and version tokens are named outright, so they count as options whether or not the
    /// root lists them.
    /// </summary>
    static bool IsOption(RootCommand root, string token) => Find(root, token) is not null || token is "-h" or "-?" or "--help" or "--version";

    /// <summary>
    /// Matches the whole token exactly, case included, against names and aliases; null means that
    /// the token is not an option of the root.
    /// </summary>
    static Option? Find(RootCommand root, string token)
    {
        foreach (var option in root.Options)
        {
            if (option.Name == token || option.Aliases.Contains(token))
            {
                return option;
            }
        }

        return null;
    }

    /// <summary>
    /// Checks the scene against the build list and output files against the disk, replacing an
    /// accepted path with its absolute form. It must run after CheckLevel, which can still change
    /// the scene.
    /// </summary>
    static AppOptions Check(AppOptions options, IReadOnlyList<SceneDefinition> buildList, List<string> problems)
    {
        bool known = false;
        foreach (var d in buildList)
        {
            known |= d.BuildIndex == options.Scene;
        }

        if (!known)
        {
            problems.Add($"--scene {options.Scene} is not in the build list ({Describe(buildList)}).");
        }

        if (options.Screenshot is { } shot)
        {
            if (options.Headless)
            {
                problems.Add("--screenshot needs a window; it cannot be combined with --headless.");
            }
            else if (WritableFileProblem("--screenshot", shot, ".png", out string full) is { } problem)
            {
                problems.Add(problem);
            }
            else
            {
                return options with { Screenshot = full };
            }
        }

        if (options.AudioOut is { } sound)
        {
            if (WritableFileProblem("--audio-out", sound, ".wav", out string full) is { } problem)
            {
                problems.Add(problem);
            }
            else
            {
                return options with { AudioOut = full };
            }
        }

        return options;
    }

    /// <summary>A bot skill profile by name, or null (and a problem) when there is none of that name.</summary>
    static Automation.Bot.BotSkill? Skill(string? name, List<string> problems)
    {
        // No name means that the option was left out, which is no problem; an unknown name also
        // gives null, but with a problem added.
        if (name is null)
        {
            return null;
        }

        var skill = Automation.Bot.BotSkills.Named(name);
        if (skill is null)
        {
            problems.Add($"--skill \"{name}\" is not a skill: give one of {string.Join(", ", Automation.Bot.BotSkills.All.Select(s => s.Name))}.");
        }

        return skill;
    }

    /// <summary>The bot plays levels: from level 1 unless one is given, never beside the other input driver.</summary>
    static AppOptions CheckAutoplay(AppOptions options, bool sceneGiven, List<string> problems)
    {
        if (!options.Autoplay)
        {
            // A skill without the bot would have no effect, so it is refused instead of being
            // ignored.
            if (options.Skill is not null)
            {
                problems.Add("--skill sets how the --autoplay bot plays; give it with --autoplay.");
            }

            return options;
        }

        if (options.Monkey is not null)
        {
            problems.Add("--autoplay and --monkey both drive the game; use one of them.");
        }

        // A given level is kept as it is; CheckLevel tests its range and its scene next.
        if (options.Level is not null)
        {
            return options;
        }

        // Started at the start-up scene or the menu, the autoplay goes through the front end to its level.
        if (sceneGiven && options.Scene is Game.Scenes.SceneBuildIndex.Startup or Game.Scenes.SceneBuildIndex.Menu)
        {
            // Level stays null here, which keeps CheckLevel from moving the run to the level
            // scene.
            return options;
        }

        if (sceneGiven && options.Scene != Game.Scenes.SceneBuildIndex.Level)
        {
            problems.Add($"--autoplay plays in the level scene ({Game.Scenes.SceneBuildIndex.Level}); it cannot be combined with --scene {options.Scene}.");
        }

        // Only the level is set; the scene follows in CheckLevel.
        return options with { Level = 1 };
    }

    /// <summary>A level to play starts the level scene; it must be one of the sixty.</summary>
    static AppOptions CheckLevel(AppOptions options, bool sceneGiven, List<string> problems)
    {
        if (options.Level is not { } level)
        {
            return options;
        }

        // LevelCount is used in a pattern, so it has to remain a compile-time constant.
        if (level is < 1 or > Game.Progress.LevelNumbering.LevelCount)
        {
            problems.Add($"--level {level} is not a level: the levels are 1 to {Game.Progress.LevelNumbering.LevelCount}.");
            return options;
        }

        if (sceneGiven && options.Scene != Game.Scenes.SceneBuildIndex.Level)
        {
            problems.Add($"--level plays in the level scene ({Game.Scenes.SceneBuildIndex.Level}); it cannot be combined with --scene {options.Scene}.");
        }

        // The scene is overwritten even when --scene was left out and reads 0, so --level 5 alone
        // starts in the level scene.
        return options with { Scene = Game.Scenes.SceneBuildIndex.Level };
    }

    /// <summary>The tour starts at the start-up scene in a window and drives the game itself.</summary>
    static AppOptions CheckTour(AppOptions options, bool sceneGiven, List<string> problems)
    {
        if (options.Tour is not { } dir)
        {
            return options;
        }

        // Testing Level is sound although CheckAutoplay may have filled it in, because it does so
        // only with --autoplay, which is refused here too.
        if (options.Headless || options.Autoplay || options.Monkey is not null || options.Level is not null || options.Screenshot is not null || sceneGiven)
        {
            problems.Add("--tour runs a window from the start-up scene with its own autoplay; it cannot be combined with --headless, --autoplay, --monkey, --level, --screenshot or --scene.");
            return options;
        }

        try
        {
            // An existing folder is accepted and reused, and the full path is stored. An empty
            // path throws ArgumentException, which the catch below turns into a problem.
            return options with { Tour = Directory.CreateDirectory(dir).FullName };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problems.Add($"--tour {dir}: the folder cannot be made ({e.Message}).");
            return options;
        }
    }

    /// <summary>A replay plays its own recorded level with its own input: nothing else may drive or pick the run.</summary>
    static AppOptions CheckReplay(AppOptions options, bool sceneGiven, List<string> problems)
    {
        // Only the combination and a blank path are tested; whether the file exists or holds a
        // replay is not looked at here.
        if (options.Replay is { } file)
        {
            if (options.Autoplay || options.Monkey is not null || options.Level is not null || options.Tour is not null || options.Record is not null || options.Seed is not null || sceneGiven)
            {
                problems.Add("--replay plays a recorded run as it was; it cannot be combined with --autoplay, --monkey, --level, --tour, --record, --seed or --scene.");
            }
            else if (string.IsNullOrWhiteSpace(file))
            {
                problems.Add($"--replay \"{file}\" is not a file: give the path of a replay.");
            }
        }

        // A speed left out reads as exactly 1, so only another speed shows that the option was
        // used.
        if (options.Replay is null && (options.ReplaySpeed != 1f || options.ExitAtEnd))
        {
            problems.Add("--replay-speed and --exit-at-end are for a replay; give the replay with --replay.");
        }

        if (options.Record is { } target && string.IsNullOrWhiteSpace(target))
        {
            problems.Add($"--record \"{target}\" is not a file: give the path to write the replay to.");
        }

        return options;
    }

    /// <summary>Null when a file of that kind can be written at <paramref name="path"/>: its folder exists or can be made, and takes a file.</summary>
    static string? WritableFileProblem(string option, string path, string extension, out string full)
    {
        // Set before the try because GetFullPath may throw, and the out parameter needs a value on
        // the catch path too.
        full = path;
        try
        {
            full = Path.GetFullPath(path);
            // Case is ignored and only the last extension counts: shot.PNG passes for .png, while
            // shot.png.txt does not.
            if (!string.Equals(Path.GetExtension(full), extension, StringComparison.OrdinalIgnoreCase))
            {
                return $"{option} {path}: the file name must end in {extension}.";
            }

            // A path that passed the extension test has a file name, so it is not a bare root and
            // its folder is not null.
            string folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            // The process id keeps two runs that test the same folder at once from using the same
            // probe file.
            string probe = Path.Combine(folder, $".fps-write-test-{Environment.ProcessId}");
            // Creating a file is the real test of write access, as a folder can exist and still
            // refuse one. The probe is deleted when the using block closes it, and the target file
            // itself is not touched.
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only path and access failures become a message; other exceptions pass through to the
            // caller.
            return $"{option} {path}: its folder cannot be written ({e.Message}).";
        }
    }

    /// <summary>
    /// Gives each scene as its index and quoted name, joined by commas, for the --scene messages of
    /// both Parse and Check.
    /// </summary>
    static string Describe(IReadOnlyList<SceneDefinition> buildList)
    {
        var names = new List<string>();
        foreach (var d in buildList)
        {
            names.Add($"{d.BuildIndex} \"{d.Name}\"");
        }

        return string.Join(", ", names);
    }
}
