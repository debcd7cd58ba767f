namespace Engine.Rendering;

/// <summary>
/// The look of the sky dome: a three-colour gradient by elevation, or a texture laid over the dome
/// (row 0 at the zenith, the last row straight down), with a glow around the sun, the sun's disc and a layer of
/// clouds over the gradient.
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "";

    public Color TopColor { get; set; } = new(0.25f, 0.5f, 0.95f);

    public Color HorizonColor { get; set; } = new(0.75f, 0.87f, 1f);

    public Color BottomColor { get; set; } = new(0.45f, 0.5f, 0.55f);

    /// <summary>Replaces the gradient when set.</summary>
    public TextureImage? Texture { get; set; }

    /// <summary>A tiling layer laid flat overhead: alpha is the cover, red how thick (dark underneath) the cloud is.</summary>
    public TextureImage? Clouds { get; set; }

    /// <summary>The clouds' sunlit colour.</summary>
    public Color CloudColor { get; set; } = new(1f, 1f, 1f);

    /// <summary>The colour of a cloud's thick, shaded heart.</summary>
    public Color CloudShade { get; set; } = new(0.7f, 0.74f, 0.8f);

    /// <summary>Repeats of the cloud layer per unit of the flattened sky; more gives smaller clouds.</summary>
    public float CloudScale { get; set; } = 0.22f;

    /// <summary>Brightness of the sun's disc over the sky, 0 for none (an overcast sky).</summary>
    public float SunDisc { get; set; }

    /// <summary>Strength of the glow around the sun's direction, 0 for none.</summary>
    public float SunGlow { get; set; } = 0.6f;

    public static SkyMaterial Gradient(string name, Color top, Color horizon, Color bottom, float sunGlow = 0.6f) => new()
    {
        Name = name,
        TopColor = top,
        HorizonColor = horizon,
        BottomColor = bottom,
        SunGlow = sunGlow,
    };

    /// <summary>This sky with a layer of <paramref name="clouds"/> and the sun's disc at <paramref name="sunDisc"/>.</summary>
    public SkyMaterial WithClouds(TextureImage clouds, Color light, Color shade, float sunDisc, float scale = 0.22f)
    {
        Clouds = clouds;
        CloudColor = light;
        CloudShade = shade;
        SunDisc = sunDisc;
        CloudScale = scale;
        return this;
    }

    /// <summary>A clear midday sky, the look of a fresh scene.</summary>
    public static SkyMaterial Daylight() =>
        Gradient("Daylight", new Color(0.22f, 0.48f, 0.92f), new Color(0.78f, 0.89f, 1f), new Color(0.42f, 0.47f, 0.52f));
}
