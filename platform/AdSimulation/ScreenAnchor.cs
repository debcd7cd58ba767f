namespace Platform.AdSimulation;

/// <summary>Where on the window a banner is anchored.</summary>
public enum ScreenAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
