namespace Desktop;

/// <summary>A rectangle of the desktop in pixels: a monitor, or the area left to windows.</summary>
public readonly record struct DesktopArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part shared with <paramref name="other"/>; empty when they do not meet.</summary>
    public DesktopArea Intersect(DesktopArea other)
    {
        int left = Math.Max(X, other.X);
        int top = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width);
        int bottom = Math.Min(Y + Height, other.Y + other.Height);
        return right <= left || bottom <= top ? default : new DesktopArea(left, top, right - left, bottom - top);
    }
}
