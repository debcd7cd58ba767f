using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web links in the system browser. Only absolute http and https addresses without control characters
/// are opened, normalised, as the single argument of the system's opener.
/// </summary>
public sealed class LinkOpener
{
    readonly IProgramLauncher launcher;

    public LinkOpener(IProgramLauncher launcher)
    {
        this.launcher = launcher;
    }

    /// <summary>The opener program and its fixed leading argument for this system.</summary>
    public static (string Program, string? Lead) SystemOpener =>
        OperatingSystem.IsWindows() ? ("rundll32", "url.dll,FileProtocolHandler")
        : OperatingSystem.IsMacOS() ? ("open", (string?)null)
        : ("xdg-open", (string?)null);

    /// <summary>Opens the address when it is safe to; returns whether it was handed to the opener.</summary>
    public bool Open(string? address)
    {
        var normalised = Normalise(address);
        if (normalised is null)
        {
            Log.Warning($"Link not opened: \"{Printable(address)}\" is not an absolute http or https address.");
            return false;
        }

        try
        {
            var (program, lead) = SystemOpener;
            launcher.Launch(program, lead is null ? [normalised] : [lead, normalised]);
            Log.Info($"Link opened: {normalised}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link not opened: {normalised}: {e.Message}");
            return false;
        }
    }

    /// <summary>The normalised form of a safe address, or null.</summary>
    public static string? Normalise(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return null;
        }

        foreach (char c in address)
        {
            if (char.IsControl(c))
            {
                return null;
            }
        }

        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            return null;
        }

        return uri.AbsoluteUri;
    }

    static string Printable(string? s) => s is null ? "(none)" : new string(s.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
