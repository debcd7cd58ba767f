namespace Desktop.Audio;

/// <summary>
/// Whether opening the sound device is worth trying. On Linux with no sound server and no sound card the sound
/// library finds nothing either, and on the way prints some 35 lines of its backends' complaints; looked for first,
/// that becomes the one line the game writes. Elsewhere, and whenever in doubt, the answer is yes.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool Worth()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            return HasSoundServer() || HasCard();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static bool HasSoundServer()
    {
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 })
        {
            return true;
        }

        return runtime is { Length: > 0 }
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    static bool HasCard()
    {
        const string Cards = "/proc/asound/cards";
        if (!File.Exists(Cards))
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any();
        }

        return !File.ReadAllText(Cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
    }
}
