using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the depth of every shadow caster seen from the sun, over a square round the main
/// camera (pushed ahead of it), drawn once a frame before the cameras. The square moves in steps of whole texels, a
/// few metres each, so shadow edges do not crawl as the camera walks, and the depth of what stands still (merged still
/// geometry, and casters unmoved for half a second), drawn into a map of its own when the square moves or that set
/// changes, is copied in each frame under what moves (the sun stands still). Sized for a software renderer.
/// </summary>
internal sealed class SunShadowMap : IDisposable
{
    public const int Size = 1024;
    const float Radius = 32f;
    const float Depth = 220f;
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    /// <summary>Texels the square moves at a time: 4 m, so walking and turning redraw the still map only now and then.</summary>
    const int StepTexels = 64;

    readonly List<MeshRenderer> casters = new();
    readonly List<MeshRenderer> still = new();
    readonly List<MeshRenderer> stillDrawn = new();
    readonly ShadowDepthTarget map = new(Size);
    ShadowDepthTarget? stillMap;
    bool stillMapTried;
    int[] stillVersions = new int[64];
    Matrix4x4 stillDrawnFor;
    bool stillValid;
    Matrix4x4 view;
    Matrix4x4 projection;

    public SunShadowMap()
    {
        Usable = map.Complete;
        DepthTexture = new Texture2D { Id = map.Depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
        world.CollectShadowCasters(camera, LightViewProjection, casters, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), StillMap() is null ? null : still);
        if (casters.Count == 0 && still.Count == 0)
        {
            return;
        }

        if (still.Count > 0 && !StillMapCurrent())
        {
            Bind(stillMap!.Framebuffer);
            for (int i = 0; i < still.Count; i++)
            {
                DrawCaster(still[i], depthProgram, cache, world.Stats);
            }

            world.Stats.StillShadowCasters = still.Count;
            RememberStill();
        }

        Bind(map.Framebuffer);
        if (still.Count > 0)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, stillMap!.Framebuffer);
            Rlgl.BindFramebuffer(DrawFramebuffer, map.Framebuffer);
            GlEntryPoints.BlitDepth(Size, Size);
            Rlgl.EnableFramebuffer(map.Framebuffer);
        }

        for (int i = 0; i < casters.Count; i++)
        {
            DrawCaster(casters[i], depthProgram, cache, world.Stats);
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
    public void BeginCasters() => Bind(map.Framebuffer);

    /// <summary>Binds <paramref name="framebuffer"/>, cleared, with the sun's view, for casters' depth.</summary>
    void Bind(uint framebuffer)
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
        map.Dispose();
        stillMap?.Dispose();
    }

    /// <summary>The map of still geometry, made on first use (a replay that draws every caster itself never needs it);
    /// null where a framebuffer's depth cannot be copied.</summary>
    ShadowDepthTarget? StillMap()
    {
        if (!stillMapTried)
        {
            stillMapTried = true;
            stillMap = GlEntryPoints.HasBlit ? new ShadowDepthTarget(Size) : null;
            if (stillMap is { Complete: false })
            {
                stillMap.Dispose();
                stillMap = null;
            }
        }

        return stillMap;
    }

    /// <summary>Whether the still map holds this frame's still casters, unmoved and unchanged, from this square.</summary>
    bool StillMapCurrent()
    {
        if (!stillValid || stillDrawnFor != LightViewProjection || stillDrawn.Count != still.Count)
        {
            return false;
        }

        for (int i = 0; i < still.Count; i++)
        {
            if (!ReferenceEquals(still[i], stillDrawn[i]) || stillVersions[i] != still[i].ShapeVersion)
            {
                return false;
            }
        }

        return true;
    }

    void RememberStill()
    {
        stillDrawn.Clear();
        stillDrawn.AddRange(still);
        if (stillVersions.Length < still.Count)
        {
            stillVersions = new int[still.Count * 2];
        }

        for (int i = 0; i < still.Count; i++)
        {
            stillVersions[i] = still[i].ShapeVersion;
        }

        stillDrawnFor = LightViewProjection;
        stillValid = true;
    }

    static void DrawCaster(MeshRenderer renderer, ShaderProgram depthProgram, GpuCache cache, RenderStats stats)
    {
        var uploaded = cache.Mesh(renderer.Mesh!);
        var model = RaylibMath.ToRaylib(renderer.Transform.LocalToWorld);
        int casting = 0;
        for (int s = 0; s < uploaded.SubMeshes.Length; s++)
        {
            casting += Casts(renderer.MaterialFor(s)) ? 1 : 0;
        }

        // Every sub-mesh casts: one draw of them all gives the same depth.
        if (casting > 1 && casting == uploaded.SubMeshes.Length && uploaded.Whole() is { } whole)
        {
            DrawChunks(whole, depthProgram, model, stats);
            return;
        }

        for (int s = 0; s < uploaded.SubMeshes.Length; s++)
        {
            if (Casts(renderer.MaterialFor(s)))
            {
                DrawChunks(uploaded.SubMeshes[s], depthProgram, model, stats);
            }
        }
    }

    static bool Casts(Engine.Rendering.Material material) => material.Shader.Kind == ShaderKind.Lit && material.Color.A >= 0.5f;

    static void DrawChunks(Raylib_cs.Mesh[] chunks, ShaderProgram depthProgram, Matrix4x4 model, RenderStats stats)
    {
        foreach (var chunk in chunks)
        {
            Raylib.DrawMesh(chunk, depthProgram.Material, model);
            stats.DrawCalls++;
            stats.Triangles += chunk.TriangleCount;
        }
    }

    // Looking along the sun at a point ahead of the camera, snapped to steps of whole texels across the light and along it.
    static (Matrix4x4 View, Matrix4x4 Projection) Matrices(Camera camera, Vector3 sunDirection)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var focus = camera.Transform.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (Radius * 0.5f) : Vector3.Zero);
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, up);
        var p = Vector3.Transform(focus, turn);
        float step = TexelMetres * StepTexels;
        float x = MathF.Round(p.X / step) * step;
        float y = MathF.Round(p.Y / step) * step;
        float z = MathF.Round(p.Z / step) * step;
        var view = turn * Matrix4x4.CreateTranslation(-x, -y, -z - (Depth * 0.5f));
        return (view, Matrix4x4.CreateOrthographic(Radius * 2f, Radius * 2f, 0.5f, Depth));
    }
}
