namespace Platform.AudienceNetwork;

/// <summary>The SDK's screen utilities, in pixels.</summary>
public static class AdUtility
{
    public static double Width() => Network.Simulator.ScreenSize.X;

    public static double Height() => Network.Simulator.ScreenSize.Y;
}
