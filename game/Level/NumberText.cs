using System.Globalization;

namespace Game.Level;

/// <summary>Decimal texts of small whole numbers, made once, so labels written every frame allocate nothing.</summary>
public static class NumberText
{
    const int Lowest = -100;
    const int Highest = 5000;

    static readonly string?[] Cache = new string?[Highest - Lowest + 1];

    public static string Of(int value)
    {
        if (value is < Lowest or > Highest)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        ref var slot = ref Cache[value - Lowest];
        return slot ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
