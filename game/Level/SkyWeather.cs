using Engine.Rendering;

namespace Game.Level;

/// <summary>
/// The sun and the haze that go with a level's sky: the haze takes the sky's horizon colour so the ground fades into
/// it, and under the storm sky the sun is weak and the rain haze near, so the ground is as dark as the sky says.
/// </summary>
public static class SkyWeather
{
    public const float StormSun = 0.4f;

    public static void Apply(RenderSettings settings, SkyMaterial sky, bool storm)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sky);
        settings.FogEnabled = true;
        settings.FogColor = sky.HorizonColor;
        settings.HazeSunGlow = sky.SunGlow;
        settings.Sun.Intensity = storm ? StormSun : 1f;
        settings.Sun.Color = storm ? new Color(0.78f, 0.84f, 0.95f) : new Color(1f, 0.96f, 0.88f);
        (settings.FogStart, settings.FogEnd) = storm ? (20f, 150f) : (60f, 260f);
    }
}
