using System.Globalization;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>The REPLAY mark at the top of a replay's window, with its speed and what the replay says.</summary>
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
        // Under the level's clock during play, clear of the pause button, the minimap and the counters; at the top
        // once ended, clear of the final panel (the clock is hidden by then).
        // Wider only for a long status (a disagreement's), so its text stays inside the box.
        string status = pace.Status();
        int boxWidth = Math.Min(width, Math.Max(540, Raylib.MeasureText(status, 16) + 24));
        int x = (width / 2) - (boxWidth / 2);
        int y = pace.Done() ? 6 : 78;
        Raylib.DrawRectangle(x, y, boxWidth, 84, new Color(0, 0, 0, 150));
        Raylib.DrawText($"REPLAY  {state}", x + 12, y + 8, 32, new Color(255, 80, 70, 255));
        Raylib.DrawText(status, x + 12, y + 46, 16, Color.White);
        Raylib.DrawText(pace.Done() ? "Escape closes" : "Space pause   1-4 speed   End skip", x + 12, y + 64, 14, new Color(210, 210, 210, 255));
    }
}
