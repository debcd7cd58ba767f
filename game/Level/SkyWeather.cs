using Engine.Rendering;

namespace Game.Level;

/// <summary>
/// The sun and the haze that go with a level's sky: the haze takes the sky's horizon colour so the ground fades into
/// it, and under the storm sky the sun is weak and the rain haze near, so the ground is as dark as the sky says.
/// Rain under a fair sky greys that sky over, so the rain has clouds to fall from.
/// </summary>
public static class SkyWeather
{
    public const float StormSun = 0.4f;

    public const float RainSun = 0.6f;

    /// <summary>How far a fair sky is greyed towards rain cloud when it rains under it.</summary>
    const float Overcast = 0.65f;

    static readonly Color RainTop = new(0.4f, 0.42f, 0.46f);
    static readonly Color RainHorizon = new(0.6f, 0.63f, 0.68f);
    static readonly Color RainBottom = new(0.35f, 0.37f, 0.4f);
    static readonly Color RainCloudLight = new(0.66f, 0.69f, 0.74f);
    static readonly Color RainCloudShade = new(0.3f, 0.32f, 0.35f);

    public static void Apply(RenderSettings settings, SkyMaterial sky, bool storm, bool rain = false)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sky);
        bool overcast = rain && !storm;
        if (overcast)
        {
            GreyOver(sky);
        }

        settings.FogEnabled = true;
        settings.FogColor = sky.HorizonColor;
        settings.HazeSunGlow = sky.SunGlow;
        settings.Sun.Intensity = storm ? StormSun : overcast ? RainSun : 1f;
        settings.Sun.Color = storm || overcast ? new Color(0.78f, 0.84f, 0.95f) : new Color(1f, 0.96f, 0.88f);
        (settings.FogStart, settings.FogEnd) = storm ? (20f, 150f) : overcast ? (35f, 200f) : (60f, 260f);
    }

    // The level's own copy of the sky (made each load), so the next load starts from the fair one again.
    static void GreyOver(SkyMaterial sky)
    {
        sky.TopColor = Color.Lerp(sky.TopColor, RainTop, Overcast);
        sky.HorizonColor = Color.Lerp(sky.HorizonColor, RainHorizon, Overcast);
        sky.BottomColor = Color.Lerp(sky.BottomColor, RainBottom, Overcast);
        sky.CloudColor = Color.Lerp(sky.CloudColor, RainCloudLight, Overcast);
        sky.CloudShade = Color.Lerp(sky.CloudShade, RainCloudShade, Overcast);
        sky.SunDisc = 0f;
        sky.SunGlow *= 0.3f;
    }
}
