using System.Globalization;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The REPLAY mark: a band along the window's top edge with the speed, what the replay says and its keys. The
/// window keeps the band out of the interface's layout (<see cref="Height"/>), so it covers no readout or panel at
/// any window size or HUD scale.
/// </summary>
public sealed class ReplayMark : IDrawLayer
{
    const int Margin = 12;
    const int TitleSize = 24;
    const int StatusSize = 16;
    const int KeysSize = 14;
    const int Gap = 10;

    static readonly Color Band = new(0, 0, 0, 190);
    static readonly Color Title = new(255, 80, 70, 255);
    static readonly Color Keys = new(210, 210, 210, 255);

    readonly ReplayPace pace;
    readonly List<string> statusLines = new();
    string wrappedStatus = string.Empty;
    float wrappedScale;
    int wrappedWidth;

    public ReplayMark(ReplayPace pace)
    {
        this.pace = pace ?? throw new ArgumentNullException(nameof(pace));
    }

    /// <summary>The band's height in pixels for a window of this size (it grows with the window and with a status that wraps).</summary>
    public int Height(int width, int height)
    {
        float scale = Scale(height);
        Wrap(pace.Status(), width, scale);
        int lines = Math.Max(statusLines.Count, 1);
        return Px(Gap, scale) + Px(TitleSize, scale) + (lines * Px(StatusSize + 4, scale));
    }

    public void Draw(EngineHost host, int width, int height)
    {
        float scale = Scale(height);
        int band = Height(width, height);
        Raylib.DrawRectangle(0, 0, width, band, Band);
        int margin = Px(Margin, scale);
        int y = Px(Gap, scale) / 2;
        string state = pace.Done() ? "ENDED" : pace.Paused ? "PAUSED" : string.Create(CultureInfo.InvariantCulture, $"{pace.Speed:0.##}x");
        Raylib.DrawText($"REPLAY  {state}", margin, y, Px(TitleSize, scale), Title);

        // The keys at the right of the title line; the end's is the only way out, the final panel's buttons being only a picture.
        string keys = pace.Done() ? "Escape closes the replay" : "Space pause   1-4 speed   End skip";
        int keysWidth = Raylib.MeasureText(keys, Px(KeysSize, scale));
        Raylib.DrawText(keys, Math.Max(margin, width - margin - keysWidth), y + (Px(TitleSize - KeysSize, scale) / 2), Px(KeysSize, scale), Keys);

        y += Px(TitleSize, scale);
        for (int i = 0; i < statusLines.Count; i++)
        {
            Raylib.DrawText(statusLines[i], margin, y + Px(2, scale), Px(StatusSize, scale), Color.White);
            y += Px(StatusSize + 4, scale);
        }
    }

    /// <summary>Larger type on a larger window, in half steps from 720 pixels high (raylib's font stays sharp at those).</summary>
    static float Scale(int height) => MathF.Max(1f, MathF.Floor(height / 360f) / 2f);

    static int Px(int size, float scale) => (int)(size * scale);

    /// <summary>Splits the status at spaces into lines that fit the band (a disagreement's can be long); only when it changed.</summary>
    void Wrap(string status, int width, float scale)
    {
        if (status == wrappedStatus && scale == wrappedScale && width == wrappedWidth && statusLines.Count > 0)
        {
            return;
        }

        wrappedStatus = status;
        wrappedScale = scale;
        wrappedWidth = width;
        statusLines.Clear();
        int room = Math.Max(width - (2 * Px(Margin, scale)), 1);
        string line = string.Empty;
        foreach (string word in status.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(longer, Px(StatusSize, scale)) > room)
            {
                statusLines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        statusLines.Add(line);
    }
}
