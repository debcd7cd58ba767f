namespace App.CommandLine;

/// <summary>What the command line asked for, checked.</summary>
internal sealed record AppOptions
{
    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Full path of the PNG to save the last frame to (window only).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Full path of a WAV file for the final sound mix; null records nothing.</summary>
    public string? AudioOut { get; init; }

    /// <summary>The seed asked for; null picks a new one each run.</summary>
    public int? Seed { get; init; }

    public int Scene { get; init; }

    public bool Development { get; init; }

    /// <summary>A level 1 to 60 to play at once, in the level scene; null starts as usual.</summary>
    public int? Level { get; init; }

    /// <summary>The seed of the random-input exerciser; null runs without it.</summary>
    public int? Monkey { get; init; }

    /// <summary>Full path of a folder for a picture of each screen in one run (window only); null takes none.</summary>
    public string? Tour { get; init; }

    /// <summary>The level bot plays, from <see cref="Level"/> onwards.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How well the level bot plays; null is the expert.</summary>
    public Automation.Bot.BotSkill? Skill { get; init; }

    /// <summary>The window's size asked for; null opens it at the remembered size, or one that fits the monitor.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Settings to store before starting, as setting keys and checked values, in the order given.</summary>
    public IReadOnlyList<KeyValuePair<string, float>> Settings { get; init; } = [];

    /// <summary>A file for the first level run's replay; null writes none but the replays folder's.</summary>
    public string? Record { get; init; }

    /// <summary>A replay to play instead of the game; null plays the game.</summary>
    public string? Replay { get; init; }

    /// <summary>The speed a windowed replay starts at.</summary>
    public float ReplaySpeed { get; init; } = 1f;

    /// <summary>A windowed replay closes once it has ended.</summary>
    public bool ExitAtEnd { get; init; }
}
