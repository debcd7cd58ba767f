using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Resources by name, without extension, from the resources folder shipped beside the executable.
/// A missing resource is null; a name that would leave the folder is refused.
/// </summary>
public sealed class ResourceLibrary
{
    static readonly string[] TextExtensions = [".json", ".txt", ""];

    readonly string root;

    public ResourceLibrary(string folder)
    {
        root = Path.GetFullPath(folder);
    }

    public string Folder => root;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    public string? LoadText(string name)
    {
        var path = Locate(name, TextExtensions);
        return path is null ? null : Read(path, File.ReadAllText);
    }

    /// <summary>Parses a JSON resource; unreadable JSON is an error line and null.</summary>
    public JsonDocument? LoadJson(string name)
    {
        var text = LoadText(name);
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Error($"Resource \"{name}\" is not valid JSON: {e.Message}");
            return null;
        }
    }

    /// <summary>The bytes of an image resource (PNG), or null.</summary>
    public byte[]? LoadImageBytes(string name)
    {
        var path = Locate(name, [".png"]);
        return path is null ? null : Read(path, File.ReadAllBytes);
    }

    /// <summary>The full path of a resource with one of the given extensions, or null.</summary>
    public string? Locate(string name, IReadOnlyList<string> extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            Log.Warning($"Resource name \"{name}\" refused: names are relative and stay inside the resources folder.");
            return null;
        }

        foreach (var extension in extensions)
        {
            var path = Path.GetFullPath(Path.Combine(root, name + extension));
            if (path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    static T? Read<T>(string path, Func<string, T> reader)
        where T : class
    {
        try
        {
            return reader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource {path} could not be read: {e.Message}");
            return null;
        }
    }
}
