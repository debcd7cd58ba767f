namespace Platform.AdSimulation;

/// <summary>A rectangle in window pixels, from the top-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
