using System.Globalization;

namespace Game.Scenes.Menu;

/// <summary>A level's clock in minutes as its cards say it: "5", or "6:40" when it is not whole minutes, as the level's clock shows it.</summary>
internal static class LevelTimeText
{
    public static string Minutes(int seconds)
    {
        int minutes = seconds / 60;
        int rest = seconds % 60;
        return rest == 0
            ? minutes.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest:00}");
    }
}
