using System.Globalization;
using Engine.Imaging;
using Engine.Rendering;

namespace Bench.Difficulty;

/// <summary>
/// The report's picture, by level over the three modes' shaded bands on a 0-100 % scale: wins within the tries as
/// light bars with the first-try wins dark inside them, mean health left at a win and mean lowest health during a try
/// as lines (shares of a full bar). A level never won gets a red cross on the floor of its slot and no health mark.
/// </summary>
internal static class DifficultyChart
{
    const int Width = 1280;
    const int Height = 580;
    const int Left = 70;
    const int Right = 30;
    const int Top = 60;
    const int Bottom = 90;

    static readonly Color32 Paper = new(250, 250, 247, 255);
    static readonly Color32 Ink = new(40, 40, 40, 255);
    static readonly Color32 Grid = new(215, 215, 210, 255);
    static readonly Color32 Within = new(150, 185, 235, 255);
    static readonly Color32 FirstTry = new(45, 95, 190, 255);
    static readonly Color32 Health = new(210, 60, 40, 255);
    static readonly Color32 Lowest = new(230, 150, 20, 255);
    static readonly Color32 NeverWon = new(200, 0, 0, 255);
    static readonly Color32[] Bands = [new(236, 242, 250, 255), new(246, 240, 228, 255), new(234, 246, 236, 255)];

    /// <summary>The x of a level's slot centre, for tests that look at a slot.</summary>
    public static int SlotCentre(int level) => (int)(Left + ((level - 0.5f) * SlotWidth));

    /// <summary>The y of the chart's floor (0 %), for tests that look at a slot.</summary>
    public const int Floor = Height - Bottom;

    public static Color32 NeverWonColour => NeverWon;

    const float SlotWidth = (Width - Left - Right) / 60f;

    /// <summary>The chart's title: the skill and the difficulty first, so two runs' pictures are told apart.</summary>
    public static string Caption(DifficultyOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return $"{options.Skill.Name.ToUpperInvariant()} BOT ON {options.Difficulty.ToUpperInvariant()}{(options.Stand ? ", STANDING" : "")}: {options.Seeds.Count} SEEDS, {options.Tries} TRIES";
    }

    public static PixelImage Draw(IReadOnlyList<LevelTally> rows, string caption)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var image = new PixelImage(Width, Height);
        image.Fill(0, 0, Width, Height, Paper);
        int plotW = Width - Left - Right;
        int plotH = Height - Top - Bottom;
        float slot = SlotWidth;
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

        int barW = Math.Max(2, (int)(slot * 0.7f));
        foreach (var r in rows)
        {
            int x = (int)(X(r.Level) - (slot * 0.35f));
            if (r.NeverWon)
            {
                continue;
            }

            int within = (int)Y(r.WithinTriesRate);
            image.Fill(x, within, barW, Top + plotH - within, Within);
            int first = (int)Y(r.FirstTryRate);
            image.Fill(x + 2, first, Math.Max(1, barW - 4), Top + plotH - first, FirstTry);
        }

        Series(image, rows, r => r.MeanHealthLeft, Health, X, Y);
        Series(image, rows, r => r.MeanLowestHealth, Lowest, X, Y);

        // Drawn last, so no line hides a level never won.
        foreach (var r in rows.Where(r => r.NeverWon))
        {
            int cx = (int)X(r.Level);
            image.Line(cx - 6, Floor - 14, cx + 6, Floor - 2, NeverWon, 3);
            image.Line(cx - 6, Floor - 2, cx + 6, Floor - 14, NeverWon, 3);
        }

        image.Line(Left, Top + plotH, Left + plotW, Top + plotH, Ink, 2);
        image.Line(Left, Top, Left, Top + plotH, Ink, 2);
        for (int level = 5; level <= 60; level += 5)
        {
            string label = level.ToString(CultureInfo.InvariantCulture);
            image.Text((int)X(level) - (PixelImage.TextWidth(label, 2) / 2), Top + plotH + 10, label, Ink, 2);
        }

        image.Text(Left, 16, caption, Ink, 3);
        int legendY = Height - 50;
        image.Fill(Left, legendY, 24, 12, Within);
        image.Text(Left + 32, legendY, "WON WITHIN THE TRIES", Ink, 2);
        image.Fill(Left + 290, legendY, 24, 12, FirstTry);
        image.Text(Left + 322, legendY, "WON FIRST TRY", Ink, 2);
        image.Line(Left + 520, legendY, Left + 532, legendY + 12, NeverWon, 3);
        image.Line(Left + 520, legendY + 12, Left + 532, legendY, NeverWon, 3);
        image.Text(Left + 544, legendY, "NEVER WON", Ink, 2);
        image.Fill(Left, legendY + 24, 24, 4, Health);
        image.Text(Left + 32, legendY + 20, "MEAN HEALTH LEFT AT A WIN", Ink, 2);
        image.Fill(Left + 400, legendY + 24, 24, 4, Lowest);
        image.Text(Left + 432, legendY + 20, "MEAN LOWEST HEALTH IN A TRY (SHARES OF FULL)", Ink, 2);
        image.Text(Left + plotW - PixelImage.TextWidth("LEVEL", 2), legendY, "LEVEL", Ink, 2);
        return image;
    }

    /// <summary>A line through the levels' values, broken where a level has none or the next is not its neighbour.</summary>
    static void Series(PixelImage image, IReadOnlyList<LevelTally> rows, Func<LevelTally, float?> value, Color32 colour, Func<int, float> x, Func<float, float> y)
    {
        (int Level, float Share)? previous = null;
        foreach (var r in rows)
        {
            if (value(r) is not { } hp)
            {
                previous = null;
                continue;
            }

            float share = hp / Kit.ShooterPlayer.FullHitPoints;
            if (previous is { } p && p.Level == r.Level - 1)
            {
                image.Line(x(p.Level), y(p.Share), x(r.Level), y(share), colour, 3);
            }

            image.Fill((int)x(r.Level) - 3, (int)y(share) - 3, 7, 7, colour);
            previous = (r.Level, share);
        }
    }
}
