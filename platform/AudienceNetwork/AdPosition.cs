/*
 * Names three banner placements with explicit numbers, CUSTOM being the default.
 */
namespace Platform.AudienceNetwork;

public enum AdPosition
{
    CUSTOM = 0,
    TOP = 1,
    BOTTOM = 2,
}
