using Engine.Rendering;

namespace Game.Level;

/// <summary>
/// The air of each environment over whichever sky its level drew: how the shade and the ground bounce are tinted
/// (cool shade under a warm sun), how near the haze starts and what it leans to, and the finishing grade.
/// </summary>
public sealed record EnvironmentAir(Color SkyLight, Color GroundLight, Color SunTint, float HazeNear, Color HazeLean, float HazeLeanShare, ColorGrade Grade)
{
    /// <summary>Sun-baked sand: a hot, near, sandy haze; warm bounce off the ground, bleached and contrasty.</summary>
    public static EnvironmentAir Desert { get; } = new(
        new Color(0.9f, 0.96f, 1.1f), new Color(0.8f, 0.67f, 0.5f), new Color(1f, 0.95f, 0.82f), 0.6f, new Color(0.92f, 0.84f, 0.7f), 0.35f,
        new ColorGrade(new Color(1.03f, 1f, 0.93f), new Color(0.01f, 0.006f, 0.004f), 0.94f, 0.18f));

    /// <summary>Streets: neutral, a little crisp, cool shade between the blocks.</summary>
    public static EnvironmentAir Town { get; } = new(
        new Color(0.9f, 0.96f, 1.1f), new Color(0.62f, 0.6f, 0.58f), new Color(1f, 0.96f, 0.88f), 0.85f, Color.White, 0f,
        new ColorGrade(new Color(1.02f, 1f, 0.97f), Color.Black, 1.06f, 0.14f));

    /// <summary>The yard: steel-blue, desaturated, deep contrast and a grey haze that gives depth to its length.</summary>
    public static EnvironmentAir Industrial { get; } = new(
        new Color(0.86f, 0.94f, 1.1f), new Color(0.52f, 0.53f, 0.56f), new Color(1f, 0.94f, 0.85f), 0.5f, new Color(0.62f, 0.66f, 0.72f), 0.3f,
        new ColorGrade(new Color(0.97f, 1f, 1.04f), new Color(0f, 0.004f, 0.012f), 0.88f, 0.26f));

    /// <summary>Under the trees: dimmer, greener shade, dark ground bounce, a close misty haze.</summary>
    public static EnvironmentAir Forest { get; } = new(
        new Color(0.72f, 0.82f, 0.8f), new Color(0.36f, 0.42f, 0.32f), new Color(0.96f, 0.92f, 0.8f), 0.45f, new Color(0.5f, 0.58f, 0.52f), 0.35f,
        new ColorGrade(new Color(0.9f, 0.95f, 0.9f), new Color(0f, 0.006f, 0.004f), 0.9f, 0.16f));

    /// <summary>Snow: blue in the shade and the bounce, a warm low sun, a clean white that does not clip.</summary>
    public static EnvironmentAir Snow { get; } = new(
        new Color(0.86f, 0.95f, 1.12f), new Color(0.7f, 0.77f, 0.9f), new Color(1f, 0.93f, 0.82f), 0.8f, new Color(0.78f, 0.85f, 0.97f), 0.3f,
        new ColorGrade(new Color(0.96f, 0.99f, 1.04f), Color.Black, 1.06f, 0.12f));

    /// <summary>The air of <paramref name="level"/>'s environment.</summary>
    public static EnvironmentAir For(int level) => LevelAreas.Environment(level) switch
    {
        0 => Desert,
        1 => LevelAreas.TownArea(level) switch { 0 => Town, 1 => Industrial, _ => Forest },
        2 => Snow,
        _ => Town,
    };

    /// <summary>Lays this air over the sky's own light and haze (set first by <see cref="SkyWeather"/>).</summary>
    public void Apply(RenderSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SkyLightTint = SkyLight;
        settings.GroundLightTint = GroundLight;
        settings.Sun.Color *= SunTint;
        settings.FogStart *= HazeNear;
        settings.FogEnd *= 0.5f + (0.5f * HazeNear);
        settings.FogColor = Color.Lerp(settings.FogColor, HazeLean, HazeLeanShare);
        settings.Grade = Grade;
    }
}
