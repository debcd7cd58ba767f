namespace Engine.Ui;

public enum ImageShape
{
    Rectangle,

    /// <summary>Corners rounded by the image's corner radius.</summary>
    RoundedRectangle,

    /// <summary>A circle, or an ellipse in a rectangle that is not square.</summary>
    Circle,

    /// <summary>
    /// The colour at the rectangle's edges fading to clear a border width in (a quarter of the shorter side without
    /// one), the middle left empty: a glow round the view that leaves its centre readable.
    /// </summary>
    EdgeGlow,
}
