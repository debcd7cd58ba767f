namespace Platform.AudienceNetwork;

/// <summary>The SDK's banner sizes, named by their height in pixels.</summary>
public enum AdSize
{
    BANNER_HEIGHT_50,
    BANNER_HEIGHT_90,
    RECTANGLE_HEIGHT_250,
}
