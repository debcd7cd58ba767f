/*
 * Runs two kill tests side by side and adds up their figures. Run starts a GameWorker task for
 * each game folder, then runs StepWorker on its own thread, waits for the tasks and prints totals
 * and faults. Each worker keeps one temporary folder through all its kills, so every start picks
 * up what the last killed process left on disk. GameWorker kills the game from outside and learns
 * of wins through a WinReader on its log; StepWorker reads the writer's output until that process
 * ends. Faults are collected as text and printed, and do not change the exit status.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Storage;

namespace Bench;

/// <summary>
/// The long kill run: the whole game killed at seeded random moments while the bot plays (two folders at once, so
/// three processes run with the writer), and the store's writer killed at each step of a save. Every start is checked: the file parses, and coins and
/// unlocked levels never go back, nor below what a level the bot was seen to win had saved once its frame was over.
/// Prints the figures. `kills GAME STEPS` runs a shorter one: GAME kills of each game folder and STEPS of the writer.
/// </summary>
internal sealed class KillSoakBench : IBenchmarkWithArguments
{
    const int GameWorkers = 2;
    int killsPerGameWorker = 300;
    int stepKills = 400;
    /// <summary>
    /// Passed by name to the writer process, and taken in turn by kill number: kill 0 gets the
    /// first, kill 5 the second.
    /// </summary>
    static readonly string[] Steps = ["TempPartlyWritten", "TempWritten", "BackupKept", "Replaced"];

    public string Name => "kills";

    public int Run(IReadOnlyList<string> arguments)
    {
        if (arguments.Count == 0)
        {
            Run();
            return 0;
        }

        // NumberStyles.None takes digits only, so a sign or a space is refused. The writer's count
        // must divide evenly by the steps, as the summary prints one count for each step: 400
        // kills are 100 at each of 4.
        if (arguments.Count != 2
            || !int.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out killsPerGameWorker)
            || !int.TryParse(arguments[1], NumberStyles.None, CultureInfo.InvariantCulture, out stepKills)
            || stepKills % Steps.Length != 0)
        {
            Console.Error.WriteLine($"kills takes nothing, or the kills of each game folder and of the writer (a multiple of {Steps.Length})");
            return 1;
        }

        Run();
        return 0;
    }

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        // These must start before StepWorker, which holds this thread until its last kill.
        var workers = Enumerable.Range(0, GameWorkers).Select(w => Task.Run(() => GameWorker(w))).ToList();
        var steps = StepWorker();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"writer: {steps.Kills} kills, {steps.Faults.Count} faults, after {clock.Elapsed.TotalMinutes:0.0} min"));
        Task.WaitAll(workers);
        var games = workers.Select(t => t.Result).ToList();
        int gameKills = games.Sum(g => g.Kills);
        var faults = games.SelectMany(g => g.Faults).Concat(steps.Faults).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{gameKills + steps.Kills} kills in {clock.Elapsed.TotalMinutes:0.0} min: {gameKills} of the game at random moments "
            + $"({games.Sum(g => g.Wins)} level wins seen before a kill, highest coins {games.Max(g => g.Cash)}), "
            + $"{steps.Kills} of the store's writer at the steps of a save ({steps.Kills / Steps.Length} at each of {string.Join(", ", Steps)})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{faults.Count} faults; starts that finished a cut-off save: {steps.Finished}; frames lost beyond the one being saved: {steps.Lost}"));
        // Prints the first 20 faults at most; the count printed above covers them all.
        foreach (string fault in faults.Take(20))
        {
            Console.WriteLine("  " + fault);
        }
    }

    (int Kills, int Wins, int Cash, List<string> Faults) GameWorker(int worker)
    {
        string folder = Folder("game", worker);
        // A fixed seed for each worker repeats the same choices and delays in every run, though
        // where in the game a kill lands still depends on the machine's speed.
        var random = new Random(1000 + worker);
        var faults = new List<string>();
        (int Cash, int Levels) last = (0, 0);
        int wins = 0;
        for (int kill = 0; kill < killsPerGameWorker; kill++)
        {
            // Plays the highest level unlocked so far. A new folder has 0 unlocked and starts at
            // level 1, and anything above 20 is held at 20.
            int level = Math.Clamp(last.Levels, 1, 20);
            using var game = Start("fps.dll", "--headless", "--autoplay", "--level", Text(level), "--seed", Text(kill), "--data-dir", folder);

            // Half the kills fall at a random moment of the run (start-up, play, a level's end), half a few
            // milliseconds after a win, where its save is on its way.
            bool atWin = random.Next(2) == 0;
            // The upper bounds are exclusive: 0 to 19 ms after a win, or 200 to 5999 ms after the
            // start.
            int delay = atWin ? random.Next(0, 20) : random.Next(200, 6000);
            var reader = new WinReader(game.StandardError);
            // A random-moment kill skips the wait for a win. If no win is seen within 30 seconds
            // the game is killed at once, without the delay.
            if (!atWin || reader.FirstWin.Wait(TimeSpan.FromSeconds(30)))
            {
                Thread.Sleep(delay);
            }

            game.Kill();
            game.WaitForExit();
            // The log ends only when the process has closed it, so this wait comes after the kill.
            // Once it returns, the reader's task writes nothing more and its counts can be read
            // from this thread.
            reader.Finished.Wait();
            int wonLevel = reader.SavedWin;
            wins += reader.Wins;
            (int Cash, int Levels) now;
            try
            {
                now = Saved(folder);
            }
            catch (JsonException e)
            {
                faults.Add($"game {worker} kill {kill}: prefs.json does not parse: {e.Message}");
                // Leaves the last readable progress in place, so the next start is compared with
                // that.
                continue;
            }

            // A win whose frame had ended before the kill was saved; one in the frame the kill cut short was not yet.
            int wonUnlock = wonLevel == 0 ? 0 : Math.Min(wonLevel + 1, 20);
            if (now.Cash < last.Cash || now.Levels < last.Levels || now.Levels < wonUnlock)
            {
                faults.Add($"game {worker} kill {kill}: {last} before, {now} after, level {wonLevel} seen won and saved");
            }

            if (Directory.GetFiles(folder, "*.damaged-*").Length > 0)
            {
                faults.Add($"game {worker} kill {kill}: a file was found damaged");
            }

            // Taken over even after a fault, so one loss is reported once and not again at each
            // later kill.
            last = now;
            if ((kill + 1) % 25 == 0)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game {worker}: {kill + 1} kills, {faults.Count} faults, progress {last}"));
            }
        }

        Directory.Delete(folder, recursive: true);
        return (killsPerGameWorker, wins, last.Cash, faults);
    }

    (int Kills, int Finished, int Lost, List<string> Faults) StepWorker()
    {
        string folder = Folder("writer", 0);
        var random = new Random(77);
        var faults = new List<string>();
        int finished = 0;
        int lost = 0;
        for (int kill = 0; kill < stepKills; kill++)
        {
            string step = Steps[kill % Steps.Length];
            using var writer = Start("PrefStoreWriter.dll", folder, step, Text(random.Next(1, 20)));
            int completed = 0;
            // Nothing here kills the writer: the loop ends when the process ends and its output
            // closes. The last line read gives the last completed frame, and it stays 0 if no line
            // came. A line not of the form "frame 12" throws.
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                completed = int.Parse(line.AsSpan("frame ".Length), CultureInfo.InvariantCulture);
            }

            writer.WaitForExit();
            // Looked for before the store is opened, so the answer tells what the writer left
            // behind and not what opening did with it.
            bool cutOff = File.Exists(Path.Combine(folder, "prefs.json.tmp"));
            using var store = PrefStore.Open(folder, () => DateTimeOffset.UnixEpoch, new Engine.Diagnostics.LogBook(echoToConsole: false));
            int frame = store.GetInt("frame");
            // With 5 frames completed and a temporary file left, finding frame 6 counts as a
            // finished save. Finding frame 3 instead would add 2 to the lost frames.
            finished += cutOff && frame == completed + 1 ? 1 : 0;
            lost += Math.Max(0, completed - frame);
            // The text must be the frame number written out, so a file that mixes the values of
            // two saves shows up here.
            if (frame < completed || store.Notice is not null || store.GetString("text") != Text(frame))
            {
                faults.Add($"writer kill {kill} at {step}: frame {frame} on disk, {completed} completed, notice {store.Notice}");
            }
        }

        Directory.Delete(folder, recursive: true);
        return (stepKills, finished, lost, faults);
    }

    /// <summary>
    /// Reads a game's log to its end: the wins it reports, and the highest one whose frame was over before the kill
    /// (a later line carries a later time), so its save had been made.
    /// </summary>
    sealed class WinReader
    {
        /// <summary>
        /// The win still waiting for proof that its frame ended: the time of its line, and its
        /// level, where 0 means none is waiting.
        /// </summary>
        double pendingTime = -1;
        int pendingLevel;

        public WinReader(StreamReader log)
        {
            // Reading starts in the constructor, on a worker, so the game's log is drained while
            // the caller waits or sleeps. FirstWin may be waited on meanwhile; read the other
            // results only after Finished.
            Finished = Task.Run(() =>
            {
                while (log.ReadLine() is { } line)
                {
                    Read(line);
                }
            });
        }

        public Task Finished { get; }

        public ManualResetEventSlim FirstWin { get; } = new();

        public int Wins { get; private set; }

        public int SavedWin { get; private set; }

        void Read(string line)
        {
            double time = TimeOf(line);
            // Checked before the line's own win is noted, so a win cannot confirm itself. A win of
            // level 3 at 12.50 is not confirmed by another line at 12.50, but is by one at 12.52.
            // A line without a time counts as -1 and confirms nothing.
            if (pendingLevel > 0 && time > pendingTime)
            {
                SavedWin = Math.Max(SavedWin, pendingLevel);
                pendingLevel = 0;
            }

            // Wins above level 20 are left out, in step with the cap of 20 in GameWorker.
            if (WonLevel(line) is int won and <= 20)
            {
                Wins++;
                // Two wins at the same time keep the higher level.
                pendingLevel = Math.Max(pendingLevel, won);
                pendingTime = time;
                FirstWin.Set();
            }
        }

        /// <summary>
        /// Gives 12.5 for a line that starts with "[12.5]", and -1 when the brackets or the number
        /// are missing.
        /// </summary>
        static double TimeOf(string line) =>
            line.StartsWith('[') && line.IndexOf(']', StringComparison.Ordinal) is int end and > 0
                && double.TryParse(line.AsSpan(1, end - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                ? seconds : -1;
    }

    static int? WonLevel(string line)
    {
        const string Prefix = "bot: level ";
        int at = line.IndexOf(Prefix, StringComparison.Ordinal);
        if (at < 0 || !line.Contains(" won in ", StringComparison.Ordinal))
        {
            return null;
        }

        // The number runs to the next space: "bot: level 7 won in" gives 7.
        var rest = line.AsSpan(at + Prefix.Length);
        return int.Parse(rest[..rest.IndexOf(' ')], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing file counts as no progress, which is right before the first save and shows as a
    /// step back after it. A missing key also reads as 0. Broken JSON throws JsonException, which
    /// GameWorker records as a fault.
    /// </summary>
    static (int Cash, int Levels) Saved(string folder)
    {
        string path = Path.Combine(folder, "prefs.json");
        if (!File.Exists(path))
        {
            return (0, 0);
        }

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var ints = document.RootElement.GetProperty("int");
        int Get(string key) => ints.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        return (Get("cash"), Get("mode1levels"));
    }

    static Process Start(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        var process = Process.Start(start)!;
        // Drains the stream its caller does not read: GameWorker reads the game's errors,
        // StepWorker the writer's output. An unread pipe can fill up and block the child process.
        if (dll == "fps.dll")
        {
            _ = process.StandardOutput.ReadToEndAsync();
        }
        else
        {
            _ = process.StandardError.ReadToEndAsync();
        }

        return process;
    }

    static string Folder(string kind, int worker) =>
        Directory.CreateTempSubdirectory($"kill-soak-{kind}-{worker}-").FullName;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
