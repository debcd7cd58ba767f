using Desktop.Rendering;
using Engine.Core;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Pictures of the interface's panels that have stopped changing: a panel (a button, a box with its labels) drawn the
/// same for a few frames is drawn once into a texture of its own size, and from then on as that one quad, until
/// anything in it changes. On a software renderer this saves filling the same pixels with every layer of the panel
/// (shape, outline, text) each frame. The picture keeps colour times coverage, so it blends as the layers did.
/// </summary>
internal sealed class UiPanelCache : IDisposable
{
    /// <summary>Frames a panel must look the same before it is drawn from its picture.</summary>
    const int StableFrames = 3;

    /// <summary>Fewer corners than this draw faster as they are.</summary>
    const int MinCorners = 24;

    const int SrcAlpha = 0x0302;
    const int OneMinusSrcAlpha = 0x0303;
    const int One = 1;
    const int Add = 0x8006;

    readonly Dictionary<SceneObject, Panel> panels = new(ReferenceEqualityComparer.Instance);
    readonly List<SceneObject> gone = new();
    long frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 300 != 0)
        {
            return;
        }

        foreach (var (root, panel) in panels)
        {
            if (root.IsDestroyed || frame - panel.SeenFrame > 120)
            {
                gone.Add(root);
            }
        }

        foreach (var root in gone)
        {
            panels.Remove(root, out var panel);
            panel!.Release();
        }

        gone.Clear();
    }

    /// <summary>
    /// The panel's state for this frame: whether it is drawn from its picture (<see cref="Draw"/>), or drawn as it is
    /// with its corners watched (<see cref="Watch"/>) to learn its size.
    /// </summary>
    public Panel For(SceneObject root, int signature)
    {
        if (!panels.TryGetValue(root, out var panel))
        {
            panel = new Panel();
            panels.Add(root, panel);
        }

        panel.SeenFrame = frame;
        if (panel.Signature != signature || !panel.Measured)
        {
            panel.Signature = signature;
            panel.Stable = 0;
            panel.Valid = false;
        }
        else if (panel.Stable < StableFrames)
        {
            panel.Stable++;
        }

        return panel;
    }

    public void Dispose()
    {
        foreach (var panel in panels.Values)
        {
            panel.Release();
        }

        panels.Clear();
    }

    /// <summary>Starts drawing the panel's graphics into its picture (false when it cannot have one); the window's
    /// matrices are put back by <see cref="EndPicture"/>.</summary>
    public static bool BeginPicture(Panel panel)
    {
        Rlgl.DrawRenderBatchActive();
        panel.PreviousFramebuffer = Rlgl.GetActiveFramebuffer();
        if (!panel.Make())
        {
            Rebind(panel.PreviousFramebuffer);
            return false;
        }

        panel.Projection = Rlgl.GetMatrixProjection();
        panel.ModelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(panel.Picture!.Value.Framebuffer);
        Rlgl.Viewport(0, 0, panel.Width, panel.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(panel.X, panel.X + panel.Width, panel.Y + panel.Height, panel.Y, 0.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();

        // Colour times coverage, coverage added up: the picture then blends onto the frame as its layers did.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    public static void EndPicture(Panel panel, int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rebind(panel.PreviousFramebuffer);

        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.SetMatrixProjection(panel.Projection);
        Rlgl.SetMatrixModelView(panel.ModelView);
        panel.Valid = true;
    }

    static void Rebind(uint framebuffer)
    {
        if (framebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(framebuffer);
        }
    }

    /// <summary>Draws the panel's picture in its place.</summary>
    public static void Draw(Panel panel)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        panel.Picture!.Value.Draw(panel.X, panel.Y, panel.Width, panel.Height);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>One panel: what it looked like, for how long, its place in whole pixels and its picture.</summary>
    internal sealed class Panel
    {
        public int Signature;
        public int Stable;
        public long SeenFrame;
        public bool Measured;
        public bool Valid;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int Corners;
        public bool Refused;
        public TextureTarget? Picture;
        public uint PreviousFramebuffer;
        public System.Numerics.Matrix4x4 Projection;
        public System.Numerics.Matrix4x4 ModelView;

        /// <summary>Whether it is drawn from its picture this frame (made first when it has none).</summary>
        public bool FromPicture => !Refused && Stable >= StableFrames && Corners >= MinCorners && Width > 0 && Height > 0;

        /// <summary>Takes the corners watched while it was drawn as it is.</summary>
        public void Watch(System.Numerics.Vector2 min, System.Numerics.Vector2 max, int corners)
        {
            int x = (int)MathF.Floor(min.X) - 1, y = (int)MathF.Floor(min.Y) - 1;
            int w = (int)MathF.Ceiling(max.X) + 1 - x, h = (int)MathF.Ceiling(max.Y) + 1 - y;
            Measured = corners > 0;
            if (x != X || y != Y || w != Width || h != Height)
            {
                Release();
                (X, Y, Width, Height) = (x, y, Math.Max(w, 0), Math.Max(h, 0));
            }

            Corners = corners;
        }

        /// <summary>Makes the picture if it has none; false (and never again tried) when the driver cannot.</summary>
        public bool Make()
        {
            Picture ??= TextureTarget.Make(Width, Height, TextureFilter.Point, depth: false);
            Refused = Picture is null;
            return !Refused;
        }

        public void Release()
        {
            Picture?.Release();
            Picture = null;
            Valid = false;
        }
    }
}
