/*
 * Resolves by name, once per program, the uniform locations that SceneLighting.Apply later writes
 * to. ShaderProgram builds one in its constructor and exposes it as Lighting, so applying the
 * light needs no lookups by name. The strings must match the uniform names in the shader source: a
 * mismatch raises no error, it just yields −1 and the value is dropped.
 */
namespace Desktop.Rendering;

/// <summary>Where a program keeps the scene's light and fog; −1 for what it does not use (raylib skips those).</summary>
internal sealed class LightingLocations
{
    /// <summary>
    /// Location reads the program's Shader, so ShaderProgram must have assigned that before it
    /// constructs this.
    /// </summary>
    public LightingLocations(ShaderProgram program)
    {
        SkyAmbient = program.Location("skyAmbient");
        GroundAmbient = program.Location("groundAmbient");
        SunDir = program.Location("sunDir");
        SunColor = program.Location("sunColor");
        FogColor = program.Location("fogColor");
        FogRange = program.Location("fogRange");
        ViewPos = program.Location("viewPos");
        SpotCount = program.Location("spotCount");
        SpotPos = program.Location("spotPos");
        SpotDir = program.Location("spotDir");
        SpotColor = program.Location("spotColor");
        SpotShape = program.Location("spotShape");
        // SceneLighting.Apply also tests this one: at −1 it skips the shadow offset and texel
        // along with the matrix.
        LightViewProjection = program.Location("lightVP");
        ShadowOffset = program.Location("shadowOffset");
        ShadowTexel = program.Location("shadowTexel");
        HazeSun = program.Location("hazeSun");
        GradeGain = program.Location("gradeGain");
        GradeLift = program.Location("gradeLift");
        GradeCurve = program.Location("gradeCurve");
    }

    public int SkyAmbient { get; }
    public int GroundAmbient { get; }
    public int SunDir { get; }
    public int SunColor { get; }
    public int FogColor { get; }
    public int FogRange { get; }
    public int ViewPos { get; }
    public int SpotCount { get; }
    public int SpotPos { get; }
    public int SpotDir { get; }
    public int SpotColor { get; }
    public int SpotShape { get; }
    public int LightViewProjection { get; }
    public int ShadowOffset { get; }
    public int ShadowTexel { get; }
    public int HazeSun { get; }
    public int GradeGain { get; }
    public int GradeLift { get; }
    public int GradeCurve { get; }
}
