using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>The look of the loaded scene: ambient light, sky, fog and sun. A scene load starts from the defaults.</summary>
public sealed class RenderSettings
{
    public RenderSettings()
    {
        Reset();
    }

    /// <summary>The settings of the running host's scene.</summary>
    public static RenderSettings Active => RenderWorld.Of(Runtime.Host).Settings;

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; }

    /// <summary>The sky dome; null leaves the background to the camera's colour.</summary>
    public SkyMaterial? Sky { get; set; }

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; }

    /// <summary>Distance from the eye where fog begins (linear fog).</summary>
    public float FogStart { get; set; }

    /// <summary>Distance from the eye where fog hides everything.</summary>
    public float FogEnd { get; set; }

    /// <summary>What the ambient light is multiplied by on faces turned to the sky (cool in daylight).</summary>
    public Color SkyLightTint { get; set; }

    /// <summary>What the ambient light is multiplied by on faces turned to the ground: less light, bounced off it.</summary>
    public Color GroundLightTint { get; set; }

    /// <summary>How much the haze brightens towards the sun, as a share of the sun's colour.</summary>
    public float HazeSunGlow { get; set; }

    /// <summary>The look's finishing grade.</summary>
    public ColorGrade Grade { get; set; } = ColorGrade.Neutral;

    /// <summary>Used when no <see cref="DirectionalLight"/> runs.</summary>
    public SunLight Sun { get; } = new();

    public void Reset()
    {
        AmbientColor = new Color(0.5f, 0.53f, 0.6f);
        Sky = SkyMaterial.Daylight();
        FogEnabled = true;
        FogColor = new Color(0.78f, 0.87f, 0.97f);
        FogStart = 60f;
        FogEnd = 260f;
        SkyLightTint = Color.White;
        GroundLightTint = new Color(0.66f, 0.62f, 0.58f);
        HazeSunGlow = 0f;
        Grade = ColorGrade.Neutral;
        Sun.Reset();
    }
}
