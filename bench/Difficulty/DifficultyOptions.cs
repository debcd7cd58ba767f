using System.Globalization;

namespace Bench.Difficulty;

/// <summary>
/// What the difficulty report plays: levels, seeds, tries a level, the bot's way of playing, the difficulty, where
/// the files go and how many seed processes run at once. Parsed from "--levels 1-60 --seeds 1-8 ..."; a bad value
/// is a message.
/// </summary>
internal sealed record DifficultyOptions
{
    public IReadOnlyList<int> Levels { get; init; } = Enumerable.Range(1, 60).ToList();

    public IReadOnlyList<int> Seeds { get; init; } = Enumerable.Range(1, 16).ToList();

    public int Tries { get; init; } = 3;

    /// <summary>The bot that stands in the open and only fires back, instead of the one that plays like a person.</summary>
    public bool Stand { get; init; }

    public string Difficulty { get; init; } = "normal";

    /// <summary>The bot's skill profile (see <see cref="Automation.Bot.BotSkills"/>).</summary>
    public Automation.Bot.BotSkill Skill { get; init; } = Automation.Bot.BotSkills.Expert;

    /// <summary>A seed's process also prints a line a second of how the fight goes (see <see cref="TryTrace"/>).</summary>
    public bool Trace { get; init; }

    /// <summary>The soldiers' difficulty the name stands for.</summary>
    public Kit.Enemies.SoldierDifficulty SoldierDifficulty => Difficulty switch
    {
        "easy" => Kit.Enemies.SoldierDifficulty.Easy,
        "hard" => Kit.Enemies.SoldierDifficulty.Hard,
        _ => Kit.Enemies.SoldierDifficulty.Normal,
    };

    public string OutDir { get; init; } = ".";

    /// <summary>Keep the replay of every try not won in the out folder's replays folder.</summary>
    public bool KeepReplays { get; init; }

    public int Jobs { get; init; } = 4;

    /// <summary>Set in a seed's own process: play this seed and print the results.</summary>
    public int? WorkerSeed { get; init; }

    public static readonly string[] Difficulties = ["easy", "normal", "hard"];

    public static string Usage =>
        "difficulty [--levels 1-60|3,5,7] [--seeds 1-16] [--tries 3] [--skill casual|good|expert] [--stand] [--difficulty easy|normal|hard] [--out DIR] [--jobs 4] [--keep-replays] [--worker SEED --trace]";

    public static DifficultyOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new DifficultyOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (name)
            {
                case "--stand":
                    o = o with { Stand = true };
                    continue;
                case "--trace":
                    o = o with { Trace = true };
                    continue;
                case "--keep-replays":
                    o = o with { KeepReplays = true };
                    continue;
                case "--levels" when List(value, 1, 60) is { } levels:
                    o = o with { Levels = levels };
                    break;
                case "--seeds" when List(value, 0, int.MaxValue) is { } seeds:
                    o = o with { Seeds = seeds };
                    break;
                case "--tries" when Number(value, 1, 20) is { } tries:
                    o = o with { Tries = tries };
                    break;
                case "--jobs" when Number(value, 1, 64) is { } jobs:
                    o = o with { Jobs = jobs };
                    break;
                case "--worker" when Number(value, 0, int.MaxValue) is { } seed:
                    o = o with { WorkerSeed = seed };
                    break;
                case "--difficulty" when value is not null && Difficulties.Contains(value):
                    o = o with { Difficulty = value };
                    break;
                case "--skill" when Automation.Bot.BotSkills.Named(value) is { } skill:
                    o = o with { Skill = skill };
                    break;
                case "--out" when !string.IsNullOrWhiteSpace(value):
                    o = o with { OutDir = value };
                    break;
                default:
                    error = $"{name} {value}: not understood. Usage: {Usage}";
                    return null;
            }

            i++;
        }

        return o;
    }

    /// <summary>The options as arguments again, for a seed's process.</summary>
    public IEnumerable<string> WorkerArguments(int seed)
    {
        yield return "--worker";
        yield return seed.ToString(CultureInfo.InvariantCulture);
        yield return "--levels";
        yield return string.Join(',', Levels);
        yield return "--tries";
        yield return Tries.ToString(CultureInfo.InvariantCulture);
        yield return "--difficulty";
        yield return Difficulty;
        yield return "--skill";
        yield return Skill.Name;
        if (Stand)
        {
            yield return "--stand";
        }

        if (KeepReplays)
        {
            yield return "--keep-replays";
            yield return "--out";
            yield return Path.GetFullPath(OutDir);
        }
    }

    static int? Number(string? text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max ? n : null;

    /// <summary>"1-8", "3,5,9" or a mix; null when any part is bad.</summary>
    static List<int>? List(string? text, int min, int max)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var list = new List<int>();
        foreach (string part in text.Split(','))
        {
            string[] ends = part.Split('-');
            int? a = Number(ends[0], min, max);
            int? b = ends.Length == 2 ? Number(ends[1], min, max) : a;
            if (a is null || b is null || ends.Length > 2 || b < a)
            {
                return null;
            }

            for (int n = a.Value; n <= b.Value; n++)
            {
                list.Add(n);
            }
        }

        return list.Distinct().Order().ToList();
    }
}
