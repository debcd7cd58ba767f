using System.Globalization;
using Engine.Rendering;
using Engine.Storage;

namespace Desktop;

/// <summary>The windowed place and size the window had when it last closed, kept with the player's saved data.</summary>
public readonly record struct WindowPlacement(int X, int Y, PixelSize Size)
{
    public const string Key = "window.placement";

    /// <summary>The stored placement, or null when none is stored or it cannot be read.</summary>
    public static WindowPlacement? Read(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        string[] parts = prefs.GetString(Key).Split(',');
        if (parts.Length != 4)
        {
            return null;
        }

        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        var size = new PixelSize(numbers[2], numbers[3]);
        return size.IsEmpty ? null : new WindowPlacement(numbers[0], numbers[1], size);
    }

    public void Store(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Key, string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Size.Width},{Size.Height}"));
    }
}
