using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A sphere around the eye at the far plane's depth, coloured by the sky material. Drawn after the solid meshes it
/// shades only the pixels they leave uncovered; drawn first it covers the whole view.
/// </summary>
internal sealed class SkyDome
{
    readonly Engine.Rendering.Mesh sphere = MeshShapes.Sphere(1f, 32, 16);
    readonly ShaderProgram program;
    readonly int top;
    readonly int horizon;
    readonly int bottom;
    readonly int glow;
    readonly int useTexture;

    public SkyDome(ShaderProgram program)
    {
        this.program = program;
        top = program.Location("skyTop");
        horizon = program.Location("skyHorizon");
        bottom = program.Location("skyBottom");
        glow = program.Location("sunGlow");
        useTexture = program.Location("useTexture");
    }

    public void Draw(SkyMaterial sky, Camera camera, GpuCache cache, Texture2D white)
    {
        var s = program.Shader;
        Raylib.SetShaderValue(s, top, RaylibMath.ToVector3(sky.TopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, horizon, RaylibMath.ToVector3(sky.HorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, bottom, RaylibMath.ToVector3(sky.BottomColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, glow, sky.SunGlow, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, useTexture, sky.Texture is null ? 0 : 1, ShaderUniformDataType.Int);
        program.SetColor(Engine.Rendering.Color.White, sky.Texture is null ? white : cache.Texture(sky.Texture));

        // Inside the far plane whatever the clip distances, centred on the eye so it never comes nearer.
        float radius = MathF.Max(camera.NearClip * 4f, camera.FarClip * 0.5f);
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var chunk in cache.Mesh(sphere).SubMeshes[0])
        {
            Raylib.DrawMesh(chunk, program.Material, RaylibMath.ToRaylib(model));
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }
}
