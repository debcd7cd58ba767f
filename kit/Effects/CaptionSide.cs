namespace Kit.Effects;

/// <summary>Which quarter round the player a sound came from; the order of the arrows in a caption's text.</summary>
internal enum CaptionSide
{
    Ahead,
    Right,
    Behind,
    Left,
}
