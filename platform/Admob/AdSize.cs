namespace Platform.Admob;

/// <summary>A banner size in pixels; a full-width banner takes the screen's width.</summary>
public sealed class AdSize
{
    public static readonly AdSize Banner = new(320, 50, fullWidth: false);

    public static readonly AdSize SmartBanner = new(0, 50, fullWidth: true);

    AdSize(int width, int height, bool fullWidth)
    {
        Width = width;
        Height = height;
        IsFullWidth = fullWidth;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsFullWidth { get; }
}
