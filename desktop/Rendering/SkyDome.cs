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
    readonly int sunDisc;
    readonly int cloudLight;
    readonly int cloudShade;
    readonly int cloudScale;

    public SkyDome(ShaderProgram program)
    {
        this.program = program;
        top = program.Location("skyTop");
        horizon = program.Location("skyHorizon");
        bottom = program.Location("skyBottom");
        glow = program.Location("sunGlow");
        useTexture = program.Location("useTexture");
        sunDisc = program.Location("sunDisc");
        cloudLight = program.Location("cloudLight");
        cloudShade = program.Location("cloudShade");
        cloudScale = program.Location("cloudScale");
    }

    public void Draw(SkyMaterial sky, Camera camera, GpuCache cache, Texture2D white)
    {
        program.Set(top, RaylibMath.ToVector3(sky.TopColor));
        program.Set(horizon, RaylibMath.ToVector3(sky.HorizonColor));
        program.Set(bottom, RaylibMath.ToVector3(sky.BottomColor));
        program.Set(glow, sky.SunGlow);
        program.Set(sunDisc, sky.SunDisc);
        var texture = sky.Texture ?? sky.Clouds;
        program.Set(useTexture, sky.Texture is not null ? 1 : sky.Clouds is not null ? 2 : 0);
        if (sky.Texture is null && sky.Clouds is not null)
        {
            program.Set(cloudLight, RaylibMath.ToVector3(sky.CloudColor));
            program.Set(cloudShade, RaylibMath.ToVector3(sky.CloudShade));
            program.Set(cloudScale, sky.CloudScale);
        }

        program.SetColor(Engine.Rendering.Color.White, texture is null ? white : cache.Texture(texture));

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
