using System.Text.Json;

namespace App.Tests;

/// <summary>What a data folder's prefs.json holds of the progress the tests follow; throws when it does not parse.</summary>
internal readonly record struct SavedProgress(int Cash, int Mode1Levels)
{
    public static SavedProgress? Read(string folder)
    {
        string path = Path.Combine(folder, "prefs.json");
        if (!File.Exists(path))
        {
            return null;
        }

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var ints = document.RootElement.GetProperty("int");
        return new SavedProgress(Int(ints, "cash"), Int(ints, "mode1levels"));
    }

    static int Int(JsonElement section, string key) => section.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
}
