namespace Engine.Storage;

/// <summary>Where the game keeps its data: the user's data folder by the system's conventions, or a folder the app is given.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data folder.</summary>
    public const string GameName = "TorvelStrike";

    /// <summary>The game's folder under the user's data folder of this system.</summary>
    public static string Default() => Default(Environment.GetEnvironmentVariable, Current);

    /// <summary>The full path of <paramref name="overridePath"/>, or of <see cref="Default()"/> when it is null or blank; creates the folder.</summary>
    /// <exception cref="IOException">The folder cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be created.</exception>
    public static string Resolve(string? overridePath)
    {
        string path = Path.GetFullPath(string.IsNullOrWhiteSpace(overridePath) ? Default() : overridePath);
        Directory.CreateDirectory(path);
        return path;
    }

    internal static string Default(Func<string, string?> environment, HostSystem system)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string home = environment("HOME") is { Length: > 0 } set ? set : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string root = system switch
        {
            HostSystem.Windows => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            HostSystem.MacOS => Path.Combine(home, "Library", "Application Support"),

            // The XDG base directory rules ignore a relative path.
            _ => environment("XDG_DATA_HOME") is { } xdg && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, GameName);
    }

    static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;
}
