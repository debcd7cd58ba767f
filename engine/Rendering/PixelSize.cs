namespace Engine.Rendering;

/// <summary>A size in whole pixels (a window's inside, a monitor).</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Whether this fits inside <paramref name="area"/> on both sides.</summary>
    public bool FitsIn(PixelSize area) => Width <= area.Width && Height <= area.Height;

    public override string ToString() => $"{Width}x{Height}";
}
