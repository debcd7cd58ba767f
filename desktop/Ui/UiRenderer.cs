using System.Numerics;
using Desktop.Rendering;
using Engine.Hosting;
using Engine.Ui;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using Image = Engine.Ui.Image;

namespace Desktop.Ui;

/// <summary>
/// Draws the user interface over the 3D view: every shown canvas in drawing order, each graphic's triangles
/// (shapes, fills, textures) through rlgl, and labels glyph by glyph from the font atlas with their outline or shadow.
/// Canvases meant to lie behind the scene draw here too unless <see cref="DrawBehindScene"/> ran this frame.
/// </summary>
public sealed class UiRenderer : IDrawLayer, IBackdropLayer, IDisposable
{
    readonly EngineHost host;
    readonly GpuCache textures = new(mipmaps: false);
    FontSet? fonts;
    long behindDrawnFrame = -1;

    public UiRenderer(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    /// <summary>Draw with raylib's built-in font even when a TrueType font is there; set before the first frame.</summary>
    public bool UseBuiltInFont { get; set; }

    /// <summary>Draws the interface over every camera of the window, and lets go of its fonts before the window closes.</summary>
    public static UiRenderer Attach(WindowHost window, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(window);
        var renderer = new UiRenderer(host);
        window.DrawLayers.Add(renderer);
        window.Own(renderer);
        return renderer;
    }

    /// <summary>Draws only the canvases that lie behind the scene; call it after the main camera's clear, before its meshes.</summary>
    public void DrawBehindScene()
    {
        behindDrawnFrame = host.Clock.FrameCount;
        if (UiVertexWriter.Recording is { } recording)
        {
            recording.Behind = true;
        }

        DrawCanvases(behindScene: true, includeBehind: true);
        if (UiVertexWriter.Recording is { } done)
        {
            done.Behind = false;
        }
    }

    public void Draw(EngineHost host, int width, int height) =>
        DrawCanvases(behindScene: false, includeBehind: behindDrawnFrame != this.host.Clock.FrameCount);

    public void Dispose()
    {
        textures.Dispose();
        fonts?.Dispose();
        fonts = null;
    }

    void DrawCanvases(bool behindScene, bool includeBehind)
    {
        if (fonts is null)
        {
            fonts = FontSet.Load(UseBuiltInFont);
            UiSystem.Measurer = fonts;
        }

        var ui = UiSystem.For(host);
        ui.Layout();
        textures.BeginFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            bool behind = canvas.RenderMode == CanvasRenderMode.ScreenCamera;
            if ((behindScene && !behind) || (!behindScene && behind && !includeBehind) || !canvas.IsOnScreen)
            {
                continue;
            }

            DrawCanvas(canvas);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    void DrawCanvas(Canvas canvas)
    {
        var toScreen = canvas.CanvasToScreen;
        var graphics = canvas.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            var tint = graphic.RenderTint;
            if (graphic.IsDestroyed || tint.A <= 0.002f)
            {
                continue;
            }

            var toPixels = graphic.Rect.LayoutLocalToCanvas * toScreen;
            switch (graphic)
            {
                case Label label:
                    GlyphDrawer.Draw(label, fonts!, toPixels, tint);
                    break;
                case Image image:
                    DrawTriangles(graphic.LayoutMesh, toPixels, tint, image.Texture);
                    break;
                case RawImage raw:
                    DrawTriangles(graphic.LayoutMesh, toPixels, tint, raw.Texture);
                    break;
                default:
                    DrawTriangles(graphic.LayoutMesh, toPixels, tint, null);
                    break;
            }
        }
    }

    void DrawTriangles(UiMesh mesh, Matrix3x2 toPixels, EngineColor tint, Engine.Rendering.TextureImage? texture)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length < 3)
        {
            return;
        }

        uint textureId = texture is null ? Rlgl.GetTextureIdDefault() : textures.Texture(texture).Id;

        // Raylib batches textured draws as quads; a triangle goes as a quad with its last corner twice.
        UiVertexWriter.Begin(textureId, vertices.Length / 3 * 4);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Corner(vertices[i], toPixels, tint);
            Corner(vertices[i + 1], toPixels, tint);
            Corner(vertices[i + 2], toPixels, tint);
            Corner(vertices[i + 2], toPixels, tint);
        }

        UiVertexWriter.End();
    }

    static void Corner(in UiVertex v, Matrix3x2 toPixels, EngineColor tint) =>
        UiVertexWriter.Corner(Vector2.Transform(v.Position, toPixels), v.Uv, v.Color, tint);
}
