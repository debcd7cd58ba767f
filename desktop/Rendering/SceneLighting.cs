/*
 * Turns the world's sun, fog, ambient and nearest spot lights into plain uniform values and
 * uploads them to shader programs. Gather must run first for each camera, because the eye position
 * and the choice of spot lights depend on it; Apply can then be called for any number of programs.
 * The arrays are allocated once and reused, and only their first spotCount entries are current.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The light and fog of one camera's view, gathered once and handed to every program that draws it.</summary>
internal sealed class SceneLighting
{
    /// <summary>
    /// Scratch space for the query in Gather. The lit shader declares its spot arrays with four
    /// elements, so MaxDrawn and those sizes have to be changed together.
    /// </summary>
    readonly SpotLight?[] nearest = new SpotLight?[SpotLight.MaxDrawn];
    readonly Vector3[] spotPos = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotDir = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotColor = new Vector3[SpotLight.MaxDrawn];
    readonly Vector3[] spotShape = new Vector3[SpotLight.MaxDrawn];
    Vector3 ambient;
    Vector3 sunDir;
    Vector3 sunColor;
    Vector3 fogColor;
    Vector2 fogRange;
    Vector3 viewPos;
    int spotCount;

    public Vector3 SunDirection => sunDir;

    public Vector3 SunColor => sunColor;

    public void Gather(RenderWorld world, Camera camera)
    {
        var settings = world.Settings;
        var sun = world.Sun;
        ambient = RaylibMath.ToVector3(settings.AmbientColor);
        sunDir = Vector3.Normalize(sun.Direction);
        sunColor = RaylibMath.ToVector3(sun.Color, sun.Intensity * 0.85f);
        fogColor = RaylibMath.ToVector3(settings.FogColor);
        // Equal start and end turn fog off: the shader's applyFog returns the colour unchanged
        // when the end is not beyond the start.
        fogRange = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        viewPos = camera.Transform.Position;
        spotCount = world.NearestSpotLights(viewPos, nearest);
        for (int i = 0; i < spotCount; i++)
        {
            var light = nearest[i]!;
            // Half the cone angle in radians. The clamp keeps it between 0.5 and 89.5 degrees, so
            // its cosine stays positive.
            float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            spotPos[i] = light.Transform.Position;
            spotDir[i] = light.Transform.Forward;
            spotColor[i] = RaylibMath.ToVector3(light.Color, light.Intensity);
            // Range, then the cosines of the cone's outer and inner edges. For a 60 degree spot
            // the edges lie at 30 and 21 degrees, about 0.866 and 0.934, and the shader fades
            // between them. The minimum range keeps its division by range away from zero.
            spotShape[i] = new Vector3(MathF.Max(light.Range, 0.01f), MathF.Cos(half), MathF.Cos(half * 0.7f));
            // Drops the reference so a light removed from the world is not kept alive here.
            nearest[i] = null;
        }
    }

    public void Apply(ShaderProgram program)
    {
        var s = program.Shader;
        var at = program.Lighting;
        Raylib.SetShaderValue(s, at.Ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, at.SunDir, sunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, at.SunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, at.FogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, at.FogRange, fogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(s, at.ViewPos, viewPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, at.SpotCount, spotCount, ShaderUniformDataType.Int);
        // With no spots the shader leaves its loop at once, so old array values do no harm.
        if (spotCount > 0)
        {
            Raylib.SetShaderValueV(s, at.SpotPos, spotPos, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(s, at.SpotDir, spotDir, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(s, at.SpotColor, spotColor, ShaderUniformDataType.Vec3, spotCount);
            Raylib.SetShaderValueV(s, at.SpotShape, spotShape, ShaderUniformDataType.Vec3, spotCount);
        }
    }
}
