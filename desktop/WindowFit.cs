using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Window sizes that suit a monitor: the usable area (the monitor less room for a task bar and the title bar), a
/// first size that takes a sensible share of it, and any asked-for size brought inside it.
/// </summary>
public static class WindowFit
{
    /// <summary>The smallest window the game lays out in.</summary>
    public static readonly PixelSize Smallest = new(640, 480);

    /// <summary>Height kept free for a task bar and the window's title bar.</summary>
    public const int FrameAllowance = 96;

    /// <summary>Share of the usable area a first window takes.</summary>
    public const float FirstShare = 0.8f;

    /// <summary>The inside a window can have on a monitor of <paramref name="monitor"/>; the monitor itself when small.</summary>
    public static PixelSize UsableArea(PixelSize monitor)
    {
        if (monitor.IsEmpty)
        {
            return monitor;
        }

        int height = monitor.Height - FrameAllowance;
        return height < Smallest.Height ? monitor : new PixelSize(monitor.Width, height);
    }

    /// <summary>The size of a first window: 16:9, a share of the usable area, never larger than it.</summary>
    public static PixelSize FirstSize(PixelSize monitor)
    {
        var usable = UsableArea(monitor);
        if (usable.IsEmpty)
        {
            return new PixelSize(1280, 720);
        }

        float width = MathF.Min(usable.Width * FirstShare, usable.Height * FirstShare * 16f / 9f);
        int w = (int)(width / 16f) * 16;
        return Clamp(new PixelSize(w, w * 9 / 16), monitor);
    }

    /// <summary><paramref name="size"/> brought inside the usable area, and no smaller than the smallest layout
    /// unless the area itself is.</summary>
    public static PixelSize Clamp(PixelSize size, PixelSize monitor)
    {
        var usable = UsableArea(monitor);
        if (usable.IsEmpty)
        {
            return size;
        }

        int width = Math.Clamp(size.Width, Math.Min(Smallest.Width, usable.Width), usable.Width);
        int height = Math.Clamp(size.Height, Math.Min(Smallest.Height, usable.Height), usable.Height);
        return new PixelSize(width, height);
    }

    /// <summary>Where a window of <paramref name="size"/> goes on a monitor at <paramref name="monitorAt"/>: at
    /// <paramref name="wanted"/> when the whole window stays on the monitor, otherwise centred.</summary>
    public static (int X, int Y) Position((int X, int Y)? wanted, PixelSize size, (int X, int Y) monitorAt, PixelSize monitor)
    {
        int left = monitorAt.X;
        int top = monitorAt.Y;
        if (wanted is { } w && w.X >= left && w.Y >= top && w.X + size.Width <= left + monitor.Width && w.Y + size.Height <= top + monitor.Height)
        {
            return w;
        }

        return (left + Math.Max(0, (monitor.Width - size.Width) / 2), top + Math.Max(0, (UsableArea(monitor).Height - size.Height) / 2));
    }
}
