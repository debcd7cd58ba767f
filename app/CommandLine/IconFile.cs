/*
 * Renders the game's icon and saves it as a PNG, turning the listed path and file failures into an
 * error line and exit status 2.
 */
using Engine.Imaging;

namespace App.CommandLine;

/// <summary>Writes the game's icon as a PNG, for packaging.</summary>
internal static class IconFile
{
    public const int Size = 256;

    public static int Write(string path, TextWriter error)
    {
        try
        {
            string full = Path.GetFullPath(path);
            // A root path has no directory name, so there is no folder to create.
            if (Path.GetDirectoryName(full) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }

            PngEncoder.Save(Game.Frontend.Look.GameIcon.Make(Size), full);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"fps: --icon {path}: the icon could not be written ({e.Message}).");
            return ParseOutcome.BadUsage;
        }
    }
}
