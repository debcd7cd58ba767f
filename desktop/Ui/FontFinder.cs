/*
 * Yields the path of a regular or bold font file, or null when none is found. Regular and Bold
 * each ask fc-match through Match and, whenever that gives null, let Search probe the fixed
 * folders for known file names. Nothing is cached, so each call may start a process and wait for
 * it.
 */
using System.Diagnostics;

namespace Desktop.Ui;

/// <summary>Finds a TrueType sans-serif font on the system: fontconfig's pick first, then the usual folders.</summary>
internal static class FontFinder
{
    static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "arial.ttf", "Arial.ttf", "segoeui.ttf"];
    static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf", "segoeuib.ttf"];

    static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/liberation",
        "/usr/share/fonts/truetype/noto",
        "/usr/local/share/fonts",
        "/System/Library/Fonts/Supplemental",
        "/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    public static string? Regular() => Match("sans-serif") ?? Search(RegularNames);

    public static string? Bold() => Match("sans-serif:bold") ?? Search(BoldNames);

    static string? Search(string[] names)
    {
        // Folder order outranks name order: LiberationSans-Regular.ttf in /usr/share/fonts/TTF
        // wins over DejaVuSans.ttf in /usr/local/share/fonts.
        foreach (var folder in Folders)
        {
            foreach (var name in names)
            {
                if (folder.Length > 0 && File.Exists(Path.Combine(folder, name)))
                {
                    return Path.Combine(folder, name);
                }
            }
        }

        return null;
    }

    /// <summary>Asks fontconfig; only .ttf and .otf files, which raylib can load, count.</summary>
    static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            // This format makes fc-match print the bare file path, so its whole output can be
            // taken as the path.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            bool loadable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            // Fontconfig answers with its nearest match even when nothing fits well, and that may
            // be a .ttc or .pfb; such an answer gives null and so leads to the folder search.
            return process.ExitCode == 0 && loadable && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which is no
            // error here: the caller goes on to Search.
            return null;
        }
    }
}
