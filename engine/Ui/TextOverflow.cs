namespace Engine.Ui;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws past the rectangle.</summary>
    Overflow,

    /// <summary>Drops the lines that do not fit (the first line always shows).</summary>
    Truncate,

    /// <summary>Makes the font smaller, down to the label's smallest size, until it fits.</summary>
    Shrink,
}
