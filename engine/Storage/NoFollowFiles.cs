using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Opens the data folder's files so that a symbolic link at one of its names is never written through: new files
/// are made with an exclusive create (which fails on a link, dangling or not), replacing goes by rename (which
/// replaces the link itself), and a link found at a name is moved aside under a free name of its own.
/// </summary>
internal static class NoFollowFiles
{
    /// <summary>Tries before a name that keeps being taken gives up.</summary>
    const int Attempts = 4;

    /// <summary>True when a symbolic link stands at <paramref name="path"/>, whatever it points at.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Something stands at <paramref name="path"/>: a file, a folder or a link, dangling ones included.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>What a link points at, for the log line that says it was moved aside.</summary>
    public static string TargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget ?? "?";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "?";
        }
    }

    /// <summary>Renames the link at <paramref name="path"/> to a free name beside it (the link moves, its target is untouched).</summary>
    /// <returns>The name it is kept under.</returns>
    public static string MoveLinkAside(string path) => ToFreeName(path + ".link", candidate => File.Move(path, candidate, overwrite: false));

    /// <summary>
    /// A new, empty regular file at <paramref name="path"/>, opened for writing. A leftover regular file there is
    /// removed first and a link moved aside (<paramref name="linkMoved"/> hears of it); a folder there throws.
    /// </summary>
    public static FileStream CreateFresh(string path, Action<string, string>? linkMoved)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (attempt < Attempts && Exists(path))
            {
                ClearName(path, linkMoved);
            }
        }
    }

    /// <summary>Writes <paramref name="content"/> as a new file at <paramref name="staging"/>, then renames it over <paramref name="path"/>.</summary>
    public static void ReplaceWith(string path, string staging, ReadOnlySpan<byte> content, Action<string, string>? linkMoved)
    {
        try
        {
            using (var stream = CreateFresh(staging, linkMoved))
            {
                stream.Write(content);
            }

            File.Move(staging, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteFile(staging);
            throw;
        }
    }

    /// <summary>
    /// Finds a name from <paramref name="name"/> (then "-2", "-3" …) that nothing stands at and has
    /// <paramref name="put"/> make it; a name taken in the meantime moves on to the next.
    /// </summary>
    public static string ToFreeName(string name, Action<string> put)
    {
        for (int n = 1; ; n++)
        {
            string candidate = n == 1 ? name : string.Create(CultureInfo.InvariantCulture, $"{name}-{n}");
            if (Exists(candidate))
            {
                continue;
            }

            try
            {
                put(candidate);
                return candidate;
            }
            catch (IOException) when (Exists(candidate))
            {
                // Taken between the test and the move: try the next name.
            }
        }
    }

    /// <summary>Deletes a regular file at <paramref name="path"/>; a link there is only unlinked, never its target.</summary>
    public static void TryDeleteFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save, which clears the name before it writes.
        }
    }

    static void ClearName(string path, Action<string, string>? linkMoved)
    {
        if (IsLink(path))
        {
            string target = TargetOf(path);
            string kept = MoveLinkAside(path);
            linkMoved?.Invoke(target, kept);
        }
        else if (Directory.Exists(path))
        {
            throw new IOException($"A folder stands at {path}.", SaveTroubles.IsADirectory);
        }
        else
        {
            // A file left by a save that was cut off.
            File.Delete(path);
        }
    }
}
