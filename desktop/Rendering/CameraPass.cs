using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws one camera into its viewport: clear, the visible renderers with their materials, the sky behind them,
/// particles, then the x-ray sub-meshes over everything.
/// </summary>
internal sealed class CameraPass
{
    readonly List<MeshRenderer> visible = new();
    const float FlatLast = 1e12f;

    /// <summary>In the x-ray list, the renderer's whole mesh instead of one sub-mesh.</summary>
    const int WholeMesh = -1;

    MeshRenderer[] nearFirst = new MeshRenderer[256];
    float[] distances = new float[256];
    readonly List<(MeshRenderer Renderer, int SubMesh)> xray = new();
    readonly List<(MeshRenderer Renderer, int SubMesh)> blended = new();
    readonly SceneLighting lighting = new();
    readonly System.Numerics.Vector4[] palette = new System.Numerics.Vector4[ShaderSources.PaletteSize];
    readonly ShaderPrograms programs;
    readonly SkyDome sky;
    readonly ParticleBatch particles = new();
    readonly GpuCache cache;
    readonly Texture2D white;
    ShaderProgram lit;
    ShaderProgram litUnshadowed;
    Frustum shadowBox;
    RenderStats? stats;
    bool shadowed;

    public CameraPass(ShaderPrograms programs, GpuCache cache)
    {
        this.programs = programs;
        this.cache = cache;
        sky = new SkyDome(programs.Sky);
        lit = programs.Lit(0, null);
        litUnshadowed = lit;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Draws one camera; <paramref name="shadowMap"/>, when given, shadows the sun's light, <paramref name="backdrop"/>,
    /// when given, draws what lies behind the scene after the clear and sky, and without <paramref name="clear"/> it
    /// draws over what its viewport holds.
    /// </summary>
    public void Draw(RenderWorld world, Camera camera, int width, int height, SunShadowMap? shadowMap, Action? backdrop = null, bool clear = true)
    {
        stats = world.Stats;
        var rect = camera.PixelRect(new Vector2(width, height));
        int x = (int)rect.X, w = (int)rect.Width, h = (int)rect.Height;
        int y = height - (int)rect.Y - h;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        if (clear)
        {
            Clear(world, camera, x, y, w, h);
        }

        float aspect = rect.Width / rect.Height;
        Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(camera.ViewMatrix));
        lighting.Gather(world, camera, shadowMap);
        lit = programs.Lit(lighting.SpotCount, shadowMap);
        litUnshadowed = programs.Lit(lighting.SpotCount, null);
        shadowed = shadowMap is not null && lit != litUnshadowed;
        shadowBox = shadowed ? Frustum.FromViewProjection(shadowMap!.LightViewProjection) : default;
        lighting.Apply(lit);
        if (shadowed)
        {
            lighting.Apply(litUnshadowed);
        }

        lighting.Apply(programs.Unlit);
        lighting.Apply(programs.XRay);
        lighting.Apply(programs.Sky);

        // The sky goes last, behind the depth test, so only the pixels the scene leaves open pay for its shading;
        // under a backdrop it has to go first, as the backdrop writes no depth.
        var skyMaterial = camera.ClearMode == CameraClearMode.Sky ? world.Settings.Sky : null;
        if (skyMaterial is not null && backdrop is not null)
        {
            sky.Draw(skyMaterial, camera, cache, white);
        }

        if (backdrop is not null)
        {
            Rlgl.DrawRenderBatchActive();
            backdrop();
            Rlgl.Viewport(x, y, w, h);
            Rlgl.SetMatrixProjection(RaylibMath.ToRaylib(camera.ProjectionMatrix(aspect)));
            Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(camera.ViewMatrix));
        }

        Rlgl.EnableDepthTest();
        world.CollectVisible(camera, aspect, visible);
        xray.Clear();
        blended.Clear();
        int count = SortNearFirst(camera.Transform.Position);
        for (int i = 0; i < count; i++)
        {
            DrawRenderer(nearFirst[i]);
        }

        Array.Clear(nearFirst, 0, count);

        if (skyMaterial is not null && backdrop is null)
        {
            sky.Draw(skyMaterial, camera, cache, white);
        }

        DrawBlended();

        world.Stats.ParticlesDrawn += particles.Draw(world, camera, cache);
        DrawXRay();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The visible renderers nearest first, by the distance to their box, and flat ones (ground, roads) after all
    /// that stands: what is drawn first fills the depth the rest is tested against, so surfaces hidden behind it are
    /// never shaded, which is most of a software renderer's work.
    /// </summary>
    int SortNearFirst(Vector3 eye)
    {
        int count = visible.Count;
        if (nearFirst.Length < count)
        {
            nearFirst = new MeshRenderer[count * 2];
            distances = new float[count * 2];
        }

        for (int i = 0; i < count; i++)
        {
            var r = visible[i];
            var bounds = r.WorldBounds;
            var size = bounds.Max - bounds.Min;
            nearFirst[i] = r;
            distances[i] = size.Y < 0.05f * MathF.Max(size.X, size.Z)
                ? FlatLast + Vector3.DistanceSquared(eye, (bounds.Min + bounds.Max) * 0.5f)
                : Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        }

        Array.Sort(distances, nearFirst, 0, count);
        return count;
    }

    public static void Clear(RenderWorld world, Camera camera, int x, int y, int w, int h)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        // Under a sky every pixel gets the sky or something in front of it, so its colour need not be wiped first.
        if (camera.ClearMode == CameraClearMode.DepthOnly || (camera.ClearMode == CameraClearMode.Sky && world.Settings.Sky is not null))
        {
            // Else a clear that obeys the colour mask: with colour writes off only depth is wiped.
            if (!GlEntryPoints.ClearDepth())
            {
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
            }
        }
        else
        {
            var c = RaylibMath.ToRaylib(camera.BackgroundColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.DisableScissorTest();
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        var uploaded = cache.Mesh(renderer.Mesh!);
        var model = RaylibMath.ToRaylib(renderer.Transform.LocalToWorld);

        // Wholly outside the sun's map nothing is shadowed, so the program without the map's taps draws the same.
        var sunLit = shadowed && !shadowBox.Intersects(renderer.WorldBounds) ? litUnshadowed : lit;
        if (uploaded.SubMeshes.Length > 1 && OneLookButColour(renderer, uploaded.SubMeshes.Length) && uploaded.Whole() is { } whole)
        {
            DrawWhole(renderer, whole, model, sunLit);
            return;
        }

        // Seen through walls whole (the x-ray takes no colour from the mesh): one draw for all its sub-meshes.
        if (uploaded.SubMeshes.Length > 1 && AllSeenThrough(renderer, uploaded.SubMeshes.Length) && uploaded.Whole() is not null)
        {
            xray.Add((renderer, WholeMesh));
            return;
        }

        for (int s = 0; s < uploaded.SubMeshes.Length; s++)
        {
            var material = renderer.MaterialFor(s);
            if (material.Shader.IgnoresDepth)
            {
                xray.Add((renderer, s));
                continue;
            }

            if (material.Color.A < 0.999f)
            {
                blended.Add((renderer, s));
                continue;
            }

            DrawSubMesh(uploaded.SubMeshes[s], material, model, sunLit);
        }
    }

    void DrawSubMesh(Raylib_cs.Mesh[] chunks, Engine.Rendering.Material material, System.Numerics.Matrix4x4 model, ShaderProgram sunLit)
    {
        var program = material.Shader.Kind == ShaderKind.Unlit ? programs.Unlit : sunLit;
        program.SetColor(material.Color, material.Texture is { } t ? cache.Texture(t) : white);
        SetLook(program, material);
        DrawChunks(chunks, program, model);
    }

    static void SetLook(ShaderProgram program, Engine.Rendering.Material material)
    {
        program.Set(program.Emission, RaylibMath.ToVector4(material.Emission));
        program.Set(program.TexScale, material.TextureScale);
        program.Set(program.WorldUv, (float)material.Mapping);
    }

    void DrawChunks(Raylib_cs.Mesh[] chunks, ShaderProgram program, System.Numerics.Matrix4x4 model)
    {
        foreach (var chunk in chunks)
        {
            Raylib.DrawMesh(chunk, program.Material, model);
            stats!.DrawCalls++;
            stats.Triangles += chunk.TriangleCount;
        }
    }

    static bool AllSeenThrough(MeshRenderer renderer, int subMeshes)
    {
        for (int s = 0; s < subMeshes; s++)
        {
            if (!renderer.MaterialFor(s).Shader.IgnoresDepth)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether every sub-mesh is drawn solid by one program with one texture, mapping and glow, so only
    /// their colours differ and one draw with a palette shows them all.</summary>
    static bool OneLookButColour(MeshRenderer renderer, int subMeshes)
    {
        if (subMeshes > ShaderSources.PaletteSize)
        {
            return false;
        }

        var first = renderer.MaterialFor(0);
        for (int s = 0; s < subMeshes; s++)
        {
            var m = renderer.MaterialFor(s);
            if (m.Shader != first.Shader || m.Shader.IgnoresDepth || m.Color.A < 0.999f || m.Texture != first.Texture
                || m.TextureScale != first.TextureScale || m.Mapping != first.Mapping || m.Emission != first.Emission)
            {
                return false;
            }
        }

        return true;
    }

    void DrawWhole(MeshRenderer renderer, Raylib_cs.Mesh[] whole, System.Numerics.Matrix4x4 model, ShaderProgram sunLit)
    {
        var first = renderer.MaterialFor(0);
        var program = first.Shader.Kind == ShaderKind.Unlit ? programs.Unlit : sunLit;
        int count = renderer.Mesh!.SubMeshCount;
        for (int s = 0; s < count; s++)
        {
            // In the bytes a material's own colour is sent as, so the picture is the one per-sub-mesh draws make.
            var c = RaylibMath.ToRaylib(renderer.MaterialFor(s).Color);
            palette[s] = new System.Numerics.Vector4(c.R, c.G, c.B, c.A) / 255f;
        }

        program.SetPalette(palette.AsSpan(0, count));
        program.SetColor(Engine.Rendering.Color.White, first.Texture is { } t ? cache.Texture(t) : white);
        SetLook(program, first);
        DrawChunks(whole, program, model);
    }

    // See-through surfaces (marks, glass) after everything solid, without writing depth, so they hide nothing.
    void DrawBlended()
    {
        if (blended.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        foreach (var (renderer, s) in blended)
        {
            DrawSubMesh(cache.Mesh(renderer.Mesh!).SubMeshes[s], renderer.MaterialFor(s), RaylibMath.ToRaylib(renderer.Transform.LocalToWorld), lit);
        }

        Rlgl.EnableDepthMask();
    }

    void DrawXRay()
    {
        if (xray.Count == 0)
        {
            return;
        }

        var program = programs.XRay;
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Additive);
        program.Set(program.Tint, RaylibMath.ToVector4(ShaderLibrary.XRayTint));
        program.SetColor(Engine.Rendering.Color.White, white);
        foreach (var (renderer, s) in xray)
        {
            var model = RaylibMath.ToRaylib(renderer.Transform.LocalToWorld);
            var uploaded = cache.Mesh(renderer.Mesh!);
            foreach (var chunk in s == WholeMesh ? uploaded.Whole()! : uploaded.SubMeshes[s])
            {
                Raylib.DrawMesh(chunk, program.Material, model);
            }
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }
}
