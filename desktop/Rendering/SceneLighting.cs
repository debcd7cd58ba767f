/*
 * Copies a view's sun, ambient, fog, grading and nearest spot lights into plain fields, then
 * writes those fields to the uniforms of each program it is given. Gather must run before Apply,
 * and again whenever the camera or the world's light changes, as Apply reads only what the last
 * Gather stored. The arrays are allocated once and reused, so one instance holds one view at a
 * time.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The light and fog of one camera's view, gathered once and handed to every program that draws it.</summary>
internal sealed class SceneLighting
{
    readonly SpotLight?[] nearest = new SpotLight?[SpotLight.MaxDrawn];
    /// <summary>
    /// The four spot arrays run in parallel, index i being the same light in each. Only the first
    /// spotCount entries are current; later ones may be left from an earlier view.
    /// </summary>
    readonly Vector3[] spotPos = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotDir = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotColor = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotShape = new Vector3[SpotLight.MaxDrawn];
    Vector3 skyAmbient;
    Vector3 groundAmbient;
    Matrix4x4 lightViewProjection;
    Vector2 shadowTexel;
    Vector3 sunDir;
    Vector3 sunColor;
    Vector3 fogColor;
    Vector2 fogRange;
    Vector3 viewPos;
    Vector3 gradeGain;
    Vector3 gradeLift;
    Vector2 gradeCurve;
    float hazeSun;
    int spotCount;

    public Vector3 SunDirection => sunDir;

    public Vector3 SunColor => sunColor;

    public int SpotCount => spotCount;

    /// <summary>Gathers the view's light; <paramref name="shadowMap"/>, when given, is this frame's sun shadow.</summary>
    public void Gather(RenderWorld world, Camera camera, SunShadowMap? shadowMap)
    {
        var settings = world.Settings;
        var sun = world.Sun;

        // Light from the sky above and less, warmer, bounced off the ground below, each tinted as the look says.
        var ambient = RaylibMath.ToVector3(settings.AmbientColor);
        skyAmbient = ambient * RaylibMath.ToVector3(settings.SkyLightTint);
        groundAmbient = ambient * RaylibMath.ToVector3(settings.GroundLightTint);
        var grade = settings.Grade;
        gradeGain = RaylibMath.ToVector3(grade.Gain);
        gradeLift = RaylibMath.ToVector3(grade.Lift);
        gradeCurve = new Vector2(grade.Saturation, grade.Contrast);
        hazeSun = settings.HazeSunGlow;
        // Without a shadow map the identity stands in, so the matrix of an earlier view is not
        // kept.
        lightViewProjection = shadowMap is null ? Matrix4x4.Identity : RaylibMath.ToRaylib(shadowMap.LightViewProjection);
        shadowTexel = new Vector2(1f / SunShadowMap.Size);
        sunDir = Vector3.Normalize(sun.Direction);
        sunColor = RaylibMath.ToVector3(sun.Color, sun.Intensity * 0.85f);
        fogColor = RaylibMath.ToVector3(settings.FogColor);
        // Fog that is off reaches the programs only as a range of (0, 0); no separate flag is
        // sent.
        fogRange = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        viewPos = camera.Transform.Position;
        // Needs viewPos from the line above, as nearness is measured from the camera.
        spotCount = world.NearestSpotLights(viewPos, nearest);
        for (int i = 0; i < spotCount; i++)
        {
            var light = nearest[i]!;
            // Half the cone in radians: 60° gives 30°, about 0.524. The clamp keeps the half
            // between 0.5° and 89.5°, so its cosine stays above zero.
            float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            spotPos[i] = light.Transform.Position;
            spotDir[i] = light.Transform.Forward;
            spotColor[i] = RaylibMath.ToVector3(light.Color, light.Intensity);
            // Range, then the cosines of the cone's edge and of 70% of its half angle. For 60°
            // these are cos 30° ≈ 0.866 and cos 21° ≈ 0.934; the inner cosine is the larger, so
            // the two never coincide.
            spotShape[i] = new Vector3(MathF.Max(light.Range, 0.01f), MathF.Cos(half), MathF.Cos(half * 0.7f));
            // Drops the reference so this scratch array does not keep a removed light alive.
            nearest[i] = null;
        }
    }

    public void Apply(ShaderProgram program)
    {
        var at = program.Lighting;
        program.Set(at.SkyAmbient, skyAmbient);
        program.Set(at.GroundAmbient, groundAmbient);
        if (at.LightViewProjection >= 0)
        {
            program.Set(at.LightViewProjection, lightViewProjection);
            program.Set(at.ShadowOffset, SunShadowMap.TexelMetres * 1.5f);
            program.Set(at.ShadowTexel, shadowTexel);
        }

        program.Set(at.SunDir, sunDir);
        program.Set(at.SunColor, sunColor);
        program.Set(at.FogColor, fogColor);
        program.Set(at.FogRange, fogRange);
        program.Set(at.ViewPos, viewPos);
        program.Set(at.HazeSun, hazeSun);
        program.Set(at.GradeGain, gradeGain);
        program.Set(at.GradeLift, gradeLift);
        program.Set(at.GradeCurve, gradeCurve);
        if (spotCount > 0 && at.SpotPos >= 0)
        {
            program.Set(at.SpotCount, spotCount);
            // Arrays go straight to raylib, past the program's memory of sent values, so they are
            // sent on every call that gets here.
            Raylib.SetShaderValueV(program.Shader, at.SpotPos, spotPos, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(program.Shader, at.SpotDir, spotDir, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(program.Shader, at.SpotColor, spotColor, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(program.Shader, at.SpotShape, spotShape, ShaderUniformDataType.Vec3, spotCount);
        }
    }
}
