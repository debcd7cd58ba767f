namespace Kit;

/// <summary>Something that takes the main camera over for a while (a cinematic); weapon sway and aiming wait meanwhile.</summary>
public interface ICameraHold
{
    bool HoldsCamera { get; }
}
