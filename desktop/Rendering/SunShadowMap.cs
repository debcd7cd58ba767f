using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the depth of every shadow caster seen from the sun, over a square round the main
/// camera (pushed ahead of it), drawn once a frame before the cameras. The square moves in whole texels, so
/// shadow edges do not crawl as the camera walks. Sized for a software renderer.
/// </summary>
internal sealed class SunShadowMap : IDisposable
{
    public const int Size = 1024;
    const float Radius = 32f;
    const float Depth = 220f;

    readonly List<MeshRenderer> casters = new();
    readonly SubmitPacer pacer = new();
    readonly uint framebuffer;
    readonly uint colour;
    Matrix4x4 view;
    Matrix4x4 projection;

    public SunShadowMap()
    {
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        unsafe
        {
            colour = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Usable = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        DepthTexture = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!Usable)
        {
            Log.Warning("The sun's shadow map could not be made; drawing without shadows.");
        }
    }

    /// <summary>Whether the driver gave a complete depth target.</summary>
    public bool Usable { get; }

    /// <summary>Whether this frame's map holds casters (else the views draw without shadows).</summary>
    public bool Drawn { get; private set; }

    public Texture2D DepthTexture { get; }

    /// <summary>World to the map's clip space (engine convention, row vectors).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>One texel of the map in metres.</summary>
    public static float TexelMetres => Radius * 2f / Size;

    public void Draw(RenderWorld world, ShaderProgram depthProgram, GpuCache cache)
    {
        Drawn = false;
        if (!Place(world))
        {
            return;
        }

        var camera = world.MainCamera ?? world.Cameras[0];
        world.CollectShadowCasters(camera, LightViewProjection, casters, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        if (casters.Count == 0)
        {
            return;
        }

        BeginCasters();
        pacer.Reset();
        for (int i = 0; i < casters.Count; i++)
        {
            DrawCaster(casters[i], depthProgram, cache);
        }

        EndCasters();
    }

    /// <summary>Places the map round the main camera for this frame's sun; false when nothing is to be shadowed.</summary>
    public bool Place(RenderWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.MainCamera ?? (world.Cameras.Count > 0 ? world.Cameras[0] : null);
        if (!Usable || camera is null || world.Sun.Intensity <= 0f)
        {
            return false;
        }

        (view, projection) = Matrices(camera, world.Sun.Direction);
        LightViewProjection = view * projection;
        return true;
    }

    /// <summary>Binds the map and the sun's view; what is drawn until <see cref="EndCasters"/> casts shadows.</summary>
    public void BeginCasters()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(view));

        // The faces turned away from the sun go into the map, so lit faces never test against themselves.
        Rlgl.SetCullFace(0);
    }

    /// <summary>Leaves the map drawn and the window bound.</summary>
    public void EndCasters()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableFramebuffer();
        Drawn = true;
    }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth attachment too; only the colour texture is ours to delete.
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(colour);
    }

    void DrawCaster(MeshRenderer renderer, ShaderProgram depthProgram, GpuCache cache)
    {
        var uploaded = cache.Mesh(renderer.Mesh!);
        var model = RaylibMath.ToRaylib(renderer.Transform.LocalToWorld);
        for (int s = 0; s < uploaded.SubMeshes.Length; s++)
        {
            var material = renderer.MaterialFor(s);
            if (material.Shader.Kind != ShaderKind.Lit || material.Color.A < 0.5f)
            {
                continue;
            }

            foreach (var chunk in uploaded.SubMeshes[s])
            {
                Raylib.DrawMesh(chunk, depthProgram.Material, model);
                pacer.Drew(chunk.TriangleCount);
            }
        }
    }

    // Looking along the sun at a point ahead of the camera, snapped to whole texels across the light.
    static (Matrix4x4 View, Matrix4x4 Projection) Matrices(Camera camera, Vector3 sunDirection)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var focus = camera.Transform.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (Radius * 0.5f) : Vector3.Zero);
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, up);
        var p = Vector3.Transform(focus, turn);
        float texel = TexelMetres;
        float x = MathF.Round(p.X / texel) * texel;
        float y = MathF.Round(p.Y / texel) * texel;
        var view = turn * Matrix4x4.CreateTranslation(-x, -y, -p.Z - (Depth * 0.5f));
        return (view, Matrix4x4.CreateOrthographic(Radius * 2f, Radius * 2f, 0.5f, Depth));
    }
}
