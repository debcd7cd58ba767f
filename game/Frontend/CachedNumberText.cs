using System.Globalization;

namespace Game.Frontend;

/// <summary>The decimal text of a number that labels show every frame, made again only when the number changes.</summary>
internal sealed class CachedNumberText
{
    int value;
    string text = "0";

    public string Of(int number)
    {
        if (number != value)
        {
            value = number;
            text = number.ToString(CultureInfo.InvariantCulture);
        }

        return text;
    }
}
