namespace Game.Replay;

/// <summary>
/// What the ad layer did to the level in a frame: the banner strips the interface keeps free, a full-screen ad over
/// the window, the continue offer's countdown held by its ad, and a continue granted by a watched ad. A replay runs
/// without ads and puts these back, so the run plays as it did.
/// </summary>
public readonly record struct AdFacts(float StripTop, float StripBottom, byte Flags)
{
    public const byte FullScreen = 1 << 0;
    public const byte OfferHeld = 1 << 1;
    public const byte ContinueGranted = 1 << 2;

    public bool Has(byte flag) => (Flags & flag) != 0;
}
