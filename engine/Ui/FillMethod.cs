namespace Engine.Ui;

/// <summary>How an image shows a part of itself by its fill amount.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep about the centre, from the fill origin, clockwise or not.</summary>
    Radial,
}
