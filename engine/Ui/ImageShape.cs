namespace Engine.Ui;

public enum ImageShape
{
    Rectangle,

    /// <summary>Corners rounded by the image's corner radius.</summary>
    RoundedRectangle,

    /// <summary>A circle, or an ellipse in a rectangle that is not square.</summary>
    Circle,
}
