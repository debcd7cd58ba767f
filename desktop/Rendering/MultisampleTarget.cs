using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// An off-screen picture of four samples a pixel, the window's size, that the scene and the interface are drawn into
/// and that is then resolved onto the window: multisampling that can be switched on and off while the game runs.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    const int Samples = 4;
    const uint ColorAttachment = 0x8CE0;
    const uint DepthAttachment = 0x8D00;
    const uint Rgba8 = 0x8058;
    const uint Depth24 = 0x81A6;
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    uint framebuffer;
    uint color;
    uint depth;
    int width;
    int height;
    bool refused;

    /// <summary>Binds the target at this size (made or remade as needed); false when the driver cannot make it.</summary>
    public bool Bind(int w, int h)
    {
        if (refused || !GlEntryPoints.HasMultisample)
        {
            return false;
        }

        if (framebuffer == 0 || w != width || h != height)
        {
            Release();
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.EnableFramebuffer(framebuffer);
            color = GlEntryPoints.AttachMultisampleBuffer(ColorAttachment, Rgba8, Samples, w, h);
            depth = GlEntryPoints.AttachMultisampleBuffer(DepthAttachment, Depth24, Samples, w, h);
            (width, height) = (w, h);
            if (!Rlgl.FramebufferComplete(framebuffer))
            {
                Log.Warning("Multisampling could not be set up; drawing with the post-process instead.");
                Rlgl.DisableFramebuffer();
                Release();
                refused = true;
                return false;
            }
        }

        Rlgl.EnableFramebuffer(framebuffer);
        return true;
    }

    /// <summary>Averages the samples onto the window's picture and leaves the window bound.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GlEntryPoints.BlitColor(width, height);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }

        // Raylib deletes the depth buffer with the framebuffer; the colour buffer is ours to delete.
        Rlgl.UnloadFramebuffer(framebuffer);
        GlEntryPoints.DeleteRenderbuffer(color);
        framebuffer = color = depth = 0;
    }
}
