using System.Globalization;
using Engine.Imaging;
using Engine.Rendering;

namespace Bench.Difficulty;

/// <summary>
/// The report's picture: first-try win rate as bars and mean health left at a win as a line, by level, over the
/// three modes' shaded bands, with a 0-100 % scale (health as a share of a full bar).
/// </summary>
internal static class DifficultyChart
{
    const int Width = 1280;
    const int Height = 560;
    const int Left = 70;
    const int Right = 30;
    const int Top = 60;
    const int Bottom = 70;

    static readonly Color32 Paper = new(250, 250, 247, 255);
    static readonly Color32 Ink = new(40, 40, 40, 255);
    static readonly Color32 Grid = new(215, 215, 210, 255);
    static readonly Color32 Bars = new(60, 110, 200, 255);
    static readonly Color32 Health = new(210, 60, 40, 255);
    static readonly Color32[] Bands = [new(236, 242, 250, 255), new(246, 240, 228, 255), new(234, 246, 236, 255)];

    public static PixelImage Draw(IReadOnlyList<LevelTally> rows, string caption)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var image = new PixelImage(Width, Height);
        image.Fill(0, 0, Width, Height, Paper);
        int plotW = Width - Left - Right;
        int plotH = Height - Top - Bottom;
        float slot = plotW / 60f;
        float X(int level) => Left + ((level - 0.5f) * slot);
        float Y(float share) => Top + plotH - (Math.Clamp(share, 0f, 1f) * plotH);

        for (int mode = 0; mode < 3; mode++)
        {
            int x0 = Left + (int)(mode * 20 * slot);
            image.Fill(x0, Top, (int)(20 * slot), plotH, Bands[mode]);
            image.Text(x0 + 4, Top - 14, $"MODE {mode + 1}", Ink, 2);
        }

        for (int p = 0; p <= 100; p += 25)
        {
            int y = (int)Y(p / 100f);
            image.Line(Left, y, Left + plotW, y, Grid);
            string label = $"{p}%";
            image.Text(Left - 10 - PixelImage.TextWidth(label, 2), y - 5, label, Ink, 2);
        }

        foreach (var r in rows)
        {
            int x = (int)(X(r.Level) - (slot * 0.35f));
            int y = (int)Y(r.FirstTryRate);
            image.Fill(x, y, Math.Max(2, (int)(slot * 0.7f)), Top + plotH - y, Bars);
        }

        LevelTally? previous = null;
        foreach (var r in rows)
        {
            float share = r.MeanHealthLeft / Kit.Player.ShooterPlayer.FullHitPoints;
            if (previous is not null && previous.Level == r.Level - 1)
            {
                image.Line(X(previous.Level), Y(previous.MeanHealthLeft / Kit.Player.ShooterPlayer.FullHitPoints), X(r.Level), Y(share), Health, 3);
            }

            image.Fill((int)X(r.Level) - 3, (int)Y(share) - 3, 7, 7, Health);
            previous = r;
        }

        image.Line(Left, Top + plotH, Left + plotW, Top + plotH, Ink, 2);
        image.Line(Left, Top, Left, Top + plotH, Ink, 2);
        for (int level = 5; level <= 60; level += 5)
        {
            string label = level.ToString(CultureInfo.InvariantCulture);
            image.Text((int)X(level) - (PixelImage.TextWidth(label, 2) / 2), Top + plotH + 10, label, Ink, 2);
        }

        image.Text(Left, 16, caption, Ink, 3);
        int legendY = Height - 30;
        image.Fill(Left, legendY, 24, 12, Bars);
        image.Text(Left + 32, legendY, "FIRST-TRY WIN RATE", Ink, 2);
        image.Fill(Left + 300, legendY + 4, 24, 4, Health);
        image.Text(Left + 332, legendY, "MEAN HEALTH LEFT AT A WIN (SHARE OF FULL)", Ink, 2);
        image.Text(Left + plotW - PixelImage.TextWidth("LEVEL", 2), legendY, "LEVEL", Ink, 2);
        return image;
    }
}
