namespace Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth, then the sky dome (or the background colour when the scene has no sky).</summary>
    Sky,

    /// <summary>Colour and depth, to the background colour.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what earlier cameras drew, never behind it (weapon, hands).</summary>
    DepthOnly,
}
