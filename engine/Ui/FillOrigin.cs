namespace Engine.Ui;

/// <summary>Where a fill starts: the side a bar grows from, or the direction a radial sweep starts at.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
