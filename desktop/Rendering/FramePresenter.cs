using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame: the sun's shadow map, every running camera by depth, then the draw layers (the user interface)
/// over the 3D view, smoothed as the display settings ask (the scene through the post-process, or scene and interface
/// multisampled), then, when asked, saves the picture as a PNG before it is shown.
/// </summary>
public sealed class FramePresenter : IFramePresenter, IDisposable
{
    /// <summary>The front share of the depth range an overlay camera draws in.</summary>
    const double OverlayDepth = 0.02;

    readonly IReadOnlyList<IDrawLayer> layers;
    readonly Action drawBackdrops;
    ShaderPrograms? programs;
    GpuCache? cache;
    CameraPass? pass;
    SunShadowMap? shadowMap;
    PostProcessTarget? postProcess;
    MultisampleTarget? multisample;
    bool? softwareRenderer;
    System.Numerics.Matrix4x4 projection2D;
    System.Numerics.Matrix4x4 modelView2D;
    int frameWidth;
    int frameHeight;
    int framesPresented;
    bool warm;

    public FramePresenter(IReadOnlyList<IDrawLayer> layers)
    {
        this.layers = layers;
        drawBackdrops = DrawBackdrops;
    }

    /// <summary>Set to save the next drawn frame there; cleared once tried.</summary>
    public string? CapturePath { get; set; }

    /// <summary>Whether the last capture was written.</summary>
    public bool CaptureSaved { get; private set; }

    public void Present(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Scenes.SwitchesAtFrameEnd)
        {
            // The old scene once more would look as the picture on screen does: it stays, and the new scene shows a
            // frame's drawing sooner. The window's input still moves on, as the frame's end would move it.
            Raylib.PollInputEvents();
            return;
        }

        cache ??= new GpuCache();
        programs ??= new ShaderPrograms();
        pass ??= new CameraPass(programs, cache);
        shadowMap ??= new SunShadowMap();

        var world = RenderWorld.Of(host);
        world.Stats.BeginFrame();
        cache.BeginFrame();
        long sent = ShaderProgram.Sent, skipped = ShaderProgram.Skipped;
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        projection2D = Rlgl.GetMatrixProjection();
        modelView2D = Rlgl.GetMatrixModelview();
        PassTimes.BeginFrame();
        try
        {
            // Drawn before any camera: it binds its own target and leaves the window's bound.
            shadowMap.Draw(world, programs.Depth, cache);
            PassTimes.End(DrawPass.Shadow);
            var smoothing = Bind(Resolve(world.Display.Antialiasing), width, height);
            world.Display.AntialiasingInUse = smoothing;
            DrawScene(world, width, height);
            PassTimes.End(DrawPass.Scene);
            if (smoothing == Antialiasing.PostProcess)
            {
                postProcess!.Resolve();
            }
            ScaleBrightness(world.Display.Brightness, width, height);
            PassTimes.End(DrawPass.Smoothing);

            world.Stats.Uploads = cache.Uploads;
            world.Stats.UniformsSent = (int)(ShaderProgram.Sent - sent);
            world.Stats.UniformsSkipped = (int)(ShaderProgram.Skipped - skipped);
            for (int i = 0; i < layers.Count; i++)
            {
                DrawLayer(layers[i], host);
            }

            PassTimes.End(DrawPass.Interface);
            if (smoothing == Antialiasing.Multisample)
            {
                multisample!.Resolve();
            }

            Capture();
        }
        finally
        {
            // Even after a failure the frame is closed, so the next one starts clean.
            Rlgl.DisableFramebuffer();
            Raylib.EndDrawing();
            PassTimes.End(DrawPass.Present);
        }

        // From the second frame on (the first is the window's opening), one program a frame until all are made.
        if (++framesPresented > 1 && !warm)
        {
            warm = !programs.WarmNext(shadowMap);
        }
    }

    public void Dispose()
    {
        cache?.Dispose();
        programs?.Dispose();
        shadowMap?.Dispose();
        postProcess?.Dispose();
        multisample?.Dispose();
        shadowMap = null;
        postProcess = null;
        multisample = null;
        cache = null;
        programs = null;
        pass = null;
    }

    /// <summary>Scales the world's colours, before the interface is drawn, by one grey rectangle with a multiplying
    /// blend: the frame times the grey to darken, the frame plus the frame times the grey to brighten.</summary>
    static void ScaleBrightness(float brightness, int width, int height)
    {
        if (MathF.Abs(brightness - 1f) < 0.005f)
        {
            return;
        }

        const int Zero = 0, One = 1, SourceColour = 0x0300, TargetColour = 0x0306, Add = 0x8006;
        bool brighter = brightness > 1f;
        float grey = Math.Clamp(brighter ? brightness - 1f : brightness, 0f, 1f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(brighter ? TargetColour : Zero, brighter ? One : SourceColour, Add);
        Raylib.BeginBlendMode(BlendMode.Custom);
        byte g = (byte)MathF.Round(grey * 255f);
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(g, g, g, (byte)255));
        Raylib.EndBlendMode();
    }

    void DrawScene(RenderWorld world, int width, int height)
    {
        // A first camera that clears the whole window leaves nothing of this clear to be seen.
        var cameras = world.Cameras;
        if (cameras.Count == 0 || cameras[0].ClearMode == CameraClearMode.DepthOnly || cameras[0].Viewport != ViewportRect.Full)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }

        frameWidth = width;
        frameHeight = height;
        try
        {
            var shadows = shadowMap!.Drawn ? shadowMap : null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var backdrop = i == 0 && HasBackdrop() ? drawBackdrops : null;
                if (backdrop is null && i + 1 < cameras.Count && DrawsOver(cameras[i], cameras[i + 1]))
                {
                    DrawOverlayFirst(world, cameras[i], cameras[i + 1], width, height, shadows);
                    i++;
                    continue;
                }

                pass!.Draw(world, cameras[i], width, height, shadows, backdrop);
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.SetMatrixProjection(projection2D);
            Rlgl.SetMatrixModelView(modelView2D);
        }
    }

    /// <summary>Whether <paramref name="overlay"/> only clears depth to draw over all of <paramref name="under"/>'s view
    /// (the gun in hand over the world).</summary>
    static bool DrawsOver(Camera under, Camera overlay) =>
        GlEntryPoints.HasDepthRange && overlay.ClearMode == CameraClearMode.DepthOnly && under.ClearMode != CameraClearMode.DepthOnly
        && overlay.Viewport == under.Viewport;

    /// <summary>
    /// Draws the overlay camera first, in the front sliver of the depth range, then the camera under it behind, so the
    /// world's pixels under the gun fail the depth test instead of being shaded and drawn over.
    /// </summary>
    void DrawOverlayFirst(RenderWorld world, Camera under, Camera overlay, int width, int height, SunShadowMap? shadows)
    {
        var rect = under.PixelRect(new System.Numerics.Vector2(width, height));
        int x = (int)rect.X, w = (int)rect.Width, h = (int)rect.Height;
        Rlgl.DrawRenderBatchActive();
        CameraPass.Clear(world, under, x, height - (int)rect.Y - h, w, h);
        try
        {
            GlEntryPoints.DepthRange(0.0, OverlayDepth);
            pass!.Draw(world, overlay, width, height, shadows, clear: false);
            Rlgl.DrawRenderBatchActive();
            GlEntryPoints.DepthRange(OverlayDepth, 1.0);
            pass.Draw(world, under, width, height, shadows, clear: false);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            GlEntryPoints.DepthRange(0.0, 1.0);
        }
    }

    /// <summary>The smoothing to draw with: automatic is multisampling on a graphics card and the post-process on a
    /// software renderer, where four samples a pixel cost nearly twice the frame.</summary>
    Antialiasing Resolve(Antialiasing chosen)
    {
        if (chosen != Antialiasing.Automatic)
        {
            return chosen;
        }

        softwareRenderer ??= GlEntryPoints.IsSoftware(GlEntryPoints.RendererName());
        return softwareRenderer.Value ? Antialiasing.PostProcess : Antialiasing.Multisample;
    }

    /// <summary>Binds the off-screen picture the smoothing draws into; falls back (multisampling to the post-process,
    /// that to none) where the driver cannot make it.</summary>
    Antialiasing Bind(Antialiasing smoothing, int width, int height)
    {
        if (smoothing == Antialiasing.Multisample && (multisample ??= new MultisampleTarget()).Bind(width, height))
        {
            return smoothing;
        }

        if (smoothing != Antialiasing.Off && (postProcess ??= new PostProcessTarget()).Bind(width, height))
        {
            return Antialiasing.PostProcess;
        }

        return Antialiasing.Off;
    }

    bool HasBackdrop()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is IBackdropLayer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the layers' parts behind the scene in 2D; the camera pass restores its own state afterwards.</summary>
    void DrawBackdrops()
    {
        Rlgl.Viewport(0, 0, frameWidth, frameHeight);
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
        Rlgl.DisableDepthTest();
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not IBackdropLayer backdrop)
            {
                continue;
            }

            try
            {
                backdrop.DrawBehindScene();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Backdrop of {layers[i].GetType().Name}");
            }
        }

        // Draws the queued 2D shapes now, before the camera pass puts its own viewport and
        // matrices back.
        Rlgl.DrawRenderBatchActive();
    }

    static void DrawLayer(IDrawLayer layer, EngineHost host)
    {
        try
        {
            // Layers get the window's logical size, while the cameras use the render size; the two
            // can differ on a high-DPI display.
            layer.Draw(host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Draw layer {layer.GetType().Name}");
        }
    }

    void Capture()
    {
        if (CapturePath is not { } path)
        {
            return;
        }

        // Cleared before the attempt, so a failed save is not repeated every frame.
        CapturePath = null;
        // The layers' last shapes may still be queued, and the screen read below would miss them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        CaptureSaved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
