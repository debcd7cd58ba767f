using System.Numerics;
using System.Runtime.CompilerServices;
using Desktop.Rendering;
using Engine.Core;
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
    /// <summary>Share of the window a panel may cover and still be drawn from a picture: a bigger quad costs more to
    /// blend than the layers it stands for.</summary>
    const float MaxPanelShare = 0.2f;

    readonly GpuCache textures = new(mipmaps: false);
    UiPanelCache? panels;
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
        panels?.Dispose();
        panels = null;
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

        if (!behindScene)
        {
            KeepPanelPictures();
        }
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

        if (!behindScene && ui.FocusedWidget is { } focused)
        {
            DrawFocusRing(focused.Rect.ScreenBounds);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A bright frame with a dark edge round the widget the keys or the pad picked, readable on any panel colour.</summary>
    static void DrawFocusRing(UiRect box)
    {
        var ring = new Rectangle(box.X - 6f, box.Y - 6f, box.Width + 12f, box.Height + 12f);
        var edge = new Rectangle(ring.X - 2f, ring.Y - 2f, ring.Width + 4f, ring.Height + 4f);
        Raylib.DrawRectangleRoundedLinesEx(edge, Roundness(edge, 20f), 8, 2f, new Color(20, 20, 24, 220));
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, 18f), 8, 4f, new Color(255, 226, 90, 255));
    }

    /// <summary>Raylib's roundness for a corner radius in pixels: the radius over half the shorter side.</summary>
    static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2f / MathF.Max(MathF.Min(r.Width, r.Height), 1f), 0f, 1f);

    // Under multisampling a picture would lose the smoothed edges the panels get when drawn as they are.
    void KeepPanelPictures()
    {
        if (Engine.Rendering.RenderWorld.Of(host).Display.AntialiasingInUse == Engine.Rendering.Antialiasing.Multisample)
        {
            panels?.Dispose();
            panels = null;
            return;
        }

        panels ??= new UiPanelCache();
        panels.BeginFrame();
    }

    void DrawCanvas(Canvas canvas)
    {
        var toScreen = canvas.CanvasToScreen;
        var graphics = canvas.Graphics;
        bool cached = panels is not null && UiVertexWriter.Recording is null;
        for (int i = 0; i < graphics.Count;)
        {
            var root = cached ? PanelOf(graphics[i], canvas) : null;
            int end = i + 1;
            while (root is not null && end < graphics.Count && IsUnder(graphics[end].Owner, root))
            {
                end++;
            }

            if (root is null)
            {
                DrawGraphics(graphics, i, end, toScreen);
            }
            else
            {
                DrawPanel(root, graphics, i, end, toScreen);
            }

            i = end;
        }
    }

    /// <summary>Draws graphics [from, to) from the panel's picture once it has looked the same for a while.</summary>
    void DrawPanel(SceneObject root, IReadOnlyList<Graphic> graphics, int from, int to, Matrix3x2 toScreen)
    {
        var panel = panels!.For(root, Signature(graphics, from, to, toScreen));
        if (!panel.FromPicture)
        {
            UiVertexWriter.Watch();
            DrawGraphics(graphics, from, to, toScreen);
            var (min, max, corners) = UiVertexWriter.Watched();
            panel.Watch(min, max, corners);
            return;
        }

        if (!panel.Valid)
        {
            if (!UiPanelCache.BeginPicture(panel))
            {
                DrawGraphics(graphics, from, to, toScreen);
                return;
            }

            DrawGraphics(graphics, from, to, toScreen);
            UiPanelCache.EndPicture(panel, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }

        UiPanelCache.Draw(panel);
    }

    /// <summary>The highest object under the canvas holding the graphic whose box is a small part of the window: a
    /// button, a box with its labels; null for a graphic too big to be worth a picture.</summary>
    static SceneObject? PanelOf(Graphic graphic, Canvas canvas)
    {
        float most = canvas.IsOnScreen ? MaxPanelShare * Raylib.GetRenderWidth() * Raylib.GetRenderHeight() : 0f;
        SceneObject? panel = null;
        for (var o = graphic.Owner; o is not null && o != canvas.Owner; o = o.Parent)
        {
            if (o.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var box = rect.ScreenBounds;
            if (box.Width * box.Height > most)
            {
                break;
            }

            panel = o;
        }

        return panel;
    }

    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What decides the look of graphics [from, to): which they are, their vertices, tints, places and textures.</summary>
    static int Signature(IReadOnlyList<Graphic> graphics, int from, int to, Matrix3x2 toScreen)
    {
        var hash = default(HashCode);
        for (int i = from; i < to; i++)
        {
            var g = graphics[i];
            hash.Add(RuntimeHelpers.GetHashCode(g));
            hash.Add(g.LayoutMesh.Version);
            hash.Add(g.RenderTint);
            hash.Add(g.IsDestroyed);
            hash.Add(g.Rect.LayoutLocalToCanvas * toScreen);
            hash.Add(g switch
            {
                Image { Texture: { } t } => t.Version,
                RawImage { Texture: { } t } => t.Version,
                _ => 0,
            });
        }

        return hash.ToHashCode();
    }

    void DrawGraphics(IReadOnlyList<Graphic> graphics, int from, int to, Matrix3x2 toScreen)
    {
        for (int i = from; i < to; i++)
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
