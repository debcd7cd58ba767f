/*
 * Draws one recorded frame again and again with plain raylib calls and times each repeat. Run
 * calls DrawFrame, which makes the shadow map, draws the cameras, resolves the smoothing and draws
 * the interface, closing each stage in PassTimes. The recording supplies meshes, cameras and
 * quads, while lights, shadow placement and particles come from the world. Matrices and depth
 * state are switched by hand, so raylib's batch is flushed before a switch that would affect
 * queued quads. The window must be open from construction to Dispose.
 */
using System.Diagnostics;
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;
using Raylib_cs;

namespace Bench;

/// <summary>
/// What a hand-written raylib program would do to draw a recorded frame: the sun's shadow map with every caster, then
/// per camera the sky first, one DrawMesh per renderer's mesh with the same programs (the lit one with all its spot
/// lights and the sun's shadow), no culling, no merging, the live particles (rain, dust, flashes) as the game batches
/// them, then the interface's quads as recorded, with the same smoothing.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    readonly FrameRecording frame;
    /// <summary>
    /// Read again on every draw, so it must still be in the state the frame was recorded in.
    /// </summary>
    readonly RenderWorld world;
    readonly GpuCache cache = new();
    // The plain way sends every uniform every time.
    readonly ShaderProgram lit = Plain(ShaderProgram.Load("bare lit", ShaderSources.MeshVertex, ShaderSources.Lit(4, shadows: true)));
    readonly ShaderProgram unlit = Plain(ShaderProgram.Load("bare unlit", ShaderSources.MeshVertex, ShaderSources.UnlitFragment));
    readonly ShaderProgram skyProgram = Plain(ShaderProgram.Load("bare sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment));
    readonly ShaderProgram depth = Plain(ShaderProgram.Load("bare depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment));
    readonly SunShadowMap shadowMap = new();
    readonly SceneLighting lighting = new();
    readonly SkyDome sky;
    readonly ParticleBatch particles = new();
    readonly PostProcessTarget postProcess = new(edgesOnly: false);
    readonly MultisampleTarget multisample = new();
    readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public BareReplay(FrameRecording frame, RenderWorld world)
    {
        this.frame = frame;
        this.world = world;
        // Built here because a field initialiser cannot use another instance field.
        sky = new SkyDome(skyProgram);
        lit.SetShadowMap(shadowMap.DepthTexture);
    }

    /// <summary>Draws the frame <paramref name="frameMicros"/>.Length times; fills in the time of each, from one frame's start to the next.</summary>
    public void Run(Span<double> frameMicros)
    {
        long last = Stopwatch.GetTimestamp();
        // The extra frame at -1 is drawn but not recorded, which keeps first-use work such as
        // filling the cache out of the results.
        for (int f = -1; f < frameMicros.Length; f++)
        {
            DrawFrame();
            long now = Stopwatch.GetTimestamp();
            if (f >= 0)
            {
                frameMicros[f] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            }

            last = now;
        }
    }

    /// <summary>Set to save the next drawn frame there as a PNG; cleared once done.</summary>
    public string? CapturePath { get; set; }

    public void Dispose()
    {
        cache.Dispose();
        lit.Dispose();
        unlit.Dispose();
        skyProgram.Dispose();
        depth.Dispose();
        shadowMap.Dispose();
        postProcess.Dispose();
        multisample.Dispose();
    }

    void DrawFrame()
    {
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        // The 2D matrices BeginDrawing set up; the cameras overwrite them, and the interface needs
        // them back.
        var projection2D = Rlgl.GetMatrixProjection();
        var modelView2D = Rlgl.GetMatrixModelview();
        PassTimes.BeginFrame();
        bool shadowed = DrawShadowMap();
        PassTimes.End(DrawPass.Shadow);
        // Bind runs only for the recorded smoothing. If it returns false, the matching Resolve is
        // skipped too.
        bool post = frame.Smoothing == Antialiasing.PostProcess && postProcess.Bind(width, height);
        bool multi = frame.Smoothing == Antialiasing.Multisample && multisample.Bind(width, height);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int c = 0; c < frame.Cameras.Count; c++)
        {
            DrawCamera(frame.Cameras[c], c == 0, width, height, shadowed, projection2D, modelView2D);
        }

        // Queued quads are drawn with the matrices current at the flush, so this must come before
        // the 2D ones are put back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
        PassTimes.End(DrawPass.Scene);
        // Resolved before the interface, so post-process smoothing does not touch it. The
        // multisample target is resolved after the interface, which is therefore drawn into it,
        // and that resolve counts towards the Present pass.
        if (post)
        {
            postProcess.Resolve();
        }
        PassTimes.End(DrawPass.Smoothing);

        DrawUi(behind: false);
        PassTimes.End(DrawPass.Interface);
        if (multi)
        {
            multisample.Resolve();
        }

        // Flushed first so the queued quads are in the picture, and read before EndDrawing swaps
        // the buffers. A path set before Run is used up by the unrecorded frame.
        if (CapturePath is { } path)
        {
            CapturePath = null;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        PassTimes.End(DrawPass.Present);
    }

    /// <summary>
    /// Returns false when the map cannot be placed for this world; the cameras are then lit without
    /// a shadow map.
    /// </summary>
    bool DrawShadowMap()
    {
        if (!shadowMap.Place(world))
        {
            return false;
        }

        shadowMap.BeginCasters();
        foreach (var d in frame.Draws)
        {
            if (!d.CastsShadows)
            {
                continue;
            }

            var subMeshes = cache.Mesh(d.Mesh).SubMeshes;
            var model = RaylibMath.ToRaylib(d.Model);
            for (int s = 0; s < subMeshes.Length; s++)
            {
                var material = d.Materials[s];
                // Materials run parallel to the sub-meshes. The limit differs from the one in
                // DrawMeshes: a lit material with alpha 0.7 casts a shadow yet is drawn as
                // see-through.
                if (material.Shader.Kind != ShaderKind.Lit || material.Color.A < 0.5f)
                {
                    continue;
                }

                foreach (var chunk in subMeshes[s])
                {
                    Raylib.DrawMesh(chunk, depth.Material, model);
                }
            }
        }

        shadowMap.EndCasters();
        return true;
    }

    void DrawCamera(RecordedCamera camera, bool first, int width, int height, bool shadowed, Matrix4x4 projection2D, Matrix4x4 modelView2D)
    {
        var rect = camera.Rect;
        int x = (int)rect.X, w = (int)rect.Width, h = (int)rect.Height;
        // The rectangle counts from the top, OpenGL from the bottom: in a 720-high window, Y 0
        // with height 180 gives 540.
        int y = height - (int)rect.Y - h;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // A clear ignores the viewport; without the scissor it would wipe the other cameras'
        // areas.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (camera.Clear == CameraClearMode.DepthOnly)
        {
            // ClearScreenBuffers clears colour and depth together, so colour writes are masked to
            // keep the picture already drawn.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = RaylibMath.ToRaylib(camera.Sky?.HorizonColor ?? camera.Background);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.DisableScissorTest();
        var projection = RaylibMath.ToRaylib(camera.Projection);
        var view = RaylibMath.ToRaylib(camera.View);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        lighting.Gather(world, camera.Camera, shadowed ? shadowMap : null);
        lighting.Apply(lit);
        lighting.Apply(unlit);
        lighting.Apply(skyProgram);
        if (camera.Sky is { } skyMaterial)
        {
            sky.Draw(skyMaterial, camera.Camera, cache, white);
        }

        // Interface runs marked as behind go over the first camera's sky but under its meshes.
        // They need the whole window and the 2D matrices, so the camera's own are set again
        // afterwards.
        if (first && frame.Ui.Runs.Any(r => r.Behind))
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.SetMatrixProjection(projection2D);
            Rlgl.SetMatrixModelView(modelView2D);
            Rlgl.DisableDepthTest();
            DrawUi(behind: true);
            Rlgl.Viewport(x, y, w, h);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
        }

        Rlgl.EnableDepthTest();
        for (int pass = 0; pass < 2; pass++)
        {
            // Solid first; see-through after, without writing depth.
            if (pass == 1)
            {
                Rlgl.DisableDepthMask();
            }

            foreach (var d in frame.Draws)
            {
                if (camera.Camera.Shows(d.Layer))
                {
                    DrawMeshes(d, seeThrough: pass == 1);
                }
            }
        }

        // A depth clear obeys this mask; left off, the next camera's clear would not reset depth.
        Rlgl.EnableDepthMask();
        particles.Draw(world, camera.Camera, cache);
        Rlgl.DisableDepthTest();
    }

    static ShaderProgram Plain(ShaderProgram program)
    {
        program.SkipsRepeats = false;
        return program;
    }

    void DrawMeshes(in RecordedDraw d, bool seeThrough)
    {
        var subMeshes = cache.Mesh(d.Mesh).SubMeshes;
        var model = RaylibMath.ToRaylib(d.Model);
        for (int s = 0; s < subMeshes.Length; s++)
        {
            var material = d.Materials[s];
            // Materials that ignore depth are skipped in both passes. The others land in exactly
            // one: alpha 1 in the solid pass, 0.5 in the see-through one.
            if (material.Shader.IgnoresDepth || (material.Color.A < 0.999f) != seeThrough)
            {
                continue;
            }

            // Every kind other than Unlit is drawn with the lit program.
            var program = material.Shader.Kind == ShaderKind.Unlit ? unlit : lit;
            program.SetColor(material.Color, material.Texture is { } t ? cache.Texture(t) : white);
            Raylib.SetShaderValue(program.Shader, program.Emission, RaylibMath.ToVector4(material.Emission), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(program.Shader, program.TexScale, material.TextureScale, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(program.Shader, program.WorldUv, (float)material.Mapping, ShaderUniformDataType.Float);
            foreach (var chunk in subMeshes[s])
            {
                Raylib.DrawMesh(chunk, program.Material, model);
            }
        }
    }

    void DrawUi(bool behind)
    {
        var runs = frame.Ui.Runs;
        var corners = frame.Ui.Corners;
        // Lets the quads show whichever way their corners wind.
        Rlgl.DisableBackfaceCulling();
        for (int r = 0; r < runs.Count; r++)
        {
            if (runs[r].Behind != behind)
            {
                continue;
            }

            int first = runs[r].First, count = frame.Ui.CornerCount(r);
            // Flushes the batch if the run's corners would not fit in what is left of it; done
            // before Begin so the run is not cut.
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.SetTexture(runs[r].Texture);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = first; i < first + count; i++)
            {
                var (p, uv, c) = corners[i];
                // Colour and texture coordinate are current state that Vertex2f picks up, so the
                // vertex must come last.
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }

            Rlgl.End();
        }

        // Draws the queued quads while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }
}
