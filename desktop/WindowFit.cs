using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Window sizes that suit a monitor: the usable area (the part of the monitor the desktop leaves to windows, less the
/// window's frame), a first size that takes a sensible share of it, and any asked-for size brought inside it.
/// </summary>
public static class WindowFit
{
    /// <summary>The smallest window the game lays out in.</summary>
    public static readonly PixelSize Smallest = new(640, 480);

    /// <summary>Share of the usable area a first window takes.</summary>
    public const float FirstShare = 0.8f;

    /// <summary>The inside a window can have on the monitor at <paramref name="monitor"/>: the desktop's work area
    /// on it less the window's frame, or the whole monitor when the system does not say.</summary>
    public static PixelSize UsableArea(DesktopArea monitor, (DesktopArea Area, PixelSize Frame)? work)
    {
        var whole = new PixelSize(monitor.Width, monitor.Height);
        if (work is not { } w || whole.IsEmpty)
        {
            return whole;
        }

        var free = w.Area.Intersect(monitor);
        var inside = new PixelSize(free.Width - w.Frame.Width, free.Height - w.Frame.Height);
        return inside.Width <= 0 || inside.Height <= 0 ? whole : inside;
    }

    /// <summary>The size of a first window: 16:9, a share of the usable area, never larger than it.</summary>
    public static PixelSize FirstSize(PixelSize usable)
    {
        if (usable.IsEmpty)
        {
            return new PixelSize(1280, 720);
        }

        float width = MathF.Min(usable.Width * FirstShare, usable.Height * FirstShare * 16f / 9f);
        int w = (int)(width / 16f) * 16;
        return Clamp(new PixelSize(w, w * 9 / 16), usable);
    }

    /// <summary><paramref name="size"/> brought inside the usable area, and no smaller than the smallest layout
    /// unless the area itself is.</summary>
    public static PixelSize Clamp(PixelSize size, PixelSize usable)
    {
        if (usable.IsEmpty)
        {
            return size;
        }

        int width = Math.Clamp(size.Width, Math.Min(Smallest.Width, usable.Width), usable.Width);
        int height = Math.Clamp(size.Height, Math.Min(Smallest.Height, usable.Height), usable.Height);
        return new PixelSize(width, height);
    }

    /// <summary>Where a window of <paramref name="size"/> goes on <paramref name="monitor"/>: at
    /// <paramref name="wanted"/> when the whole window stays on the monitor, otherwise centred in its usable part.</summary>
    public static (int X, int Y) Position((int X, int Y)? wanted, PixelSize size, DesktopArea monitor, PixelSize usable)
    {
        if (wanted is { } w && w.X >= monitor.X && w.Y >= monitor.Y && w.X + size.Width <= monitor.X + monitor.Width && w.Y + size.Height <= monitor.Y + monitor.Height)
        {
            return w;
        }

        return (monitor.X + Math.Max(0, (monitor.Width - size.Width) / 2), monitor.Y + Math.Max(0, (usable.Height - size.Height) / 2));
    }

    /// <summary>What a <c>--window</c> size too large for this monitor is brought to, in words.</summary>
    public static string Fits(PixelSize usable) =>
        usable.IsEmpty ? $"at least {Smallest.Width}x{Smallest.Height}" : $"from {Smallest.Width}x{Smallest.Height} to {usable.Width}x{usable.Height}";
}
