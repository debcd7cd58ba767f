using System.Globalization;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>The REPLAY mark in the top left corner of a replay's window, with its speed and what the replay says.</summary>
public sealed class ReplayMark : IDrawLayer
{
    readonly ReplayPace pace;

    public ReplayMark(ReplayPace pace)
    {
        this.pace = pace ?? throw new ArgumentNullException(nameof(pace));
    }

    public void Draw(EngineHost host, int width, int height)
    {
        string state = pace.Done() ? "ENDED" : pace.Paused ? "PAUSED" : string.Create(CultureInfo.InvariantCulture, $"{pace.Speed:0.#}x");
        // Under the level's clock, clear of the pause button, the minimap and the counters.
        int x = (width / 2) - 190;
        const int Y = 78;
        Raylib.DrawRectangle(x, Y, 380, 84, new Color(0, 0, 0, 150));
        Raylib.DrawText($"REPLAY  {state}", x + 12, Y + 8, 32, new Color(255, 80, 70, 255));
        Raylib.DrawText(pace.Status(), x + 12, Y + 46, 16, Color.White);
        Raylib.DrawText(pace.Done() ? "Escape closes" : "Space pause   1-4 speed   End skip", x + 12, Y + 64, 14, new Color(210, 210, 210, 255));
    }
}
