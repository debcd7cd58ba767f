using System.Globalization;

namespace Game.Level;

/// <summary>
/// The level clock's text: whole minutes without a leading zero, a colon, and the seconds rounded to the nearest
/// whole second in two digits (4:07, 12:30, 0:09). A remainder that rounds up to 60 reads as the next minute (1:00).
/// Texts are kept once made, so the clock allocates nothing in steady play.
/// </summary>
public static class ClockText
{
    const int Cached = 100 * 60;

    static readonly string?[] Cache = new string?[Cached];

    /// <summary>The whole seconds the clock shows for <paramref name="minutes"/> and <paramref name="seconds"/>.</summary>
    public static int ShownSeconds(float minutes, float seconds) =>
        ((int)minutes * 60) + (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);

    /// <summary>The text for a split of the clock into whole minutes and the remaining seconds.</summary>
    public static string Of(float minutes, float seconds) => OfShown(ShownSeconds(minutes, seconds));

    /// <summary>Makes the texts up to <paramref name="totalSeconds"/> ahead of play.</summary>
    public static void Prepare(int totalSeconds)
    {
        for (int s = Math.Min(totalSeconds, Cached - 1); s >= 0; s--)
        {
            OfShown(s);
        }
    }

    static string OfShown(int shown)
    {
        if (shown is < 0 or >= Cached)
        {
            return Format(shown);
        }

        ref var slot = ref Cache[shown];
        return slot ??= Format(shown);
    }

    static string Format(int shown)
    {
        int m = Math.DivRem(Math.Max(shown, 0), 60, out int s);
        return m.ToString(CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }
}
