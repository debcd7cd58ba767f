using System.Globalization;

namespace App.CommandLine;

/// <summary>Reads option values given as text, with a message in words (the option, what was given, what is allowed)
/// for one that does not fit.</summary>
internal static class OptionValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, or null (and a problem) when
    /// <paramref name="text"/> is not one.</summary>
    public static int? Number(string option, string? text, int min, int max, string allowed, List<string> problems)
    {
        if (text is null)
        {
            return null;
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
        {
            return value;
        }

        problems.Add($"{option} \"{text}\" is not {allowed}.");
        return null;
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, fractions allowed, or null (and a problem).</summary>
    public static float? Fraction(string option, string? text, float min, float max, string allowed, List<string> problems)
    {
        if (text is null)
        {
            return null;
        }

        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max)
        {
            return value;
        }

        problems.Add($"{option} \"{text}\" is not {allowed}.");
        return null;
    }

    /// <summary>A window size written WIDTHxHEIGHT, each side from the smallest the game lays out in.</summary>
    public static (int Width, int Height)? Size(string option, string? text, List<string> problems)
    {
        const int MinWidth = 640;
        const int MinHeight = 480;
        const int MaxSide = 16384;
        if (text is null)
        {
            return null;
        }

        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide)
        {
            return (width, height);
        }

        problems.Add($"{option} \"{text}\" is not a window size: give WIDTHxHEIGHT, e.g. 1280x720, from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}; "
            + "a size larger than the screen opens at the screen's size, and the log says what fits.");
        return null;
    }
}
