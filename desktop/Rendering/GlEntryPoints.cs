using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap (the renderer's name, multisampled render buffers, a framebuffer copy raylib's binding gets wrong, the depth range, a depth-only clear, handing over and waiting for the queue), through the entry
/// points raylib's own loader found once the window opened. Where they are not to be had, they are reported missing.
/// </summary>
internal static unsafe class GlEntryPoints
{
    const uint Renderer = 0x1F01;
    const uint RenderBuffer = 0x8D41;
    const uint FramebufferTarget = 0x8D40;
    const uint ColorBufferBit = 0x4000;
    const uint Nearest = 0x2600;
    const uint DepthBufferBit = 0x100;

    static bool loaded;
    static delegate* unmanaged<uint, byte*> getString;
    static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    static delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    static delegate* unmanaged<double, double, void> depthRange;
    static delegate* unmanaged<uint, void> clear;
    static delegate* unmanaged<void> finish;
    static delegate* unmanaged<void> flush;

    /// <summary>Whether multisampled render buffers can be made.</summary>
    public static bool HasMultisample
    {
        get
        {
            Load();
            return genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null
                && renderbufferStorageMultisample != null && framebufferRenderbuffer != null && blitFramebuffer != null;
        }
    }

    /// <summary>Whether one framebuffer's pixels can be copied onto another's.</summary>
    public static bool HasBlit
    {
        get
        {
            Load();
            return blitFramebuffer != null;
        }
    }

    /// <summary>Whether the depth buffer's range can be split between cameras.</summary>
    public static bool HasDepthRange
    {
        get
        {
            Load();
            return depthRange != null;
        }
    }

    /// <summary>Maps what is drawn from now on into [<paramref name="near"/>, <paramref name="far"/>] of the depth buffer.</summary>
    public static void DepthRange(double near, double far) => depthRange(near, far);

    /// <summary>Wipes only the depth buffer (inside the scissor box, when on); false when the call is not to be had.</summary>
    public static bool ClearDepth()
    {
        Load();
        if (clear == null)
        {
            return false;
        }

        clear(DepthBufferBit);
        return true;
    }

    /// <summary>Hands the queued drawing calls to the driver without waiting for them.</summary>
    public static void Flush()
    {
        Load();
        if (flush != null)
        {
            flush();
        }
    }

    /// <summary>Waits until every queued drawing call has been carried out.</summary>
    public static void Finish()
    {
        Load();
        if (finish != null)
        {
            finish();
        }
    }

    /// <summary>The driver's name for the renderer, or empty when it cannot be asked.</summary>
    public static string RendererName()
    {
        Load();
        if (getString == null)
        {
            return "";
        }

        var name = getString(Renderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Whether a renderer of that name draws on the processor rather than a graphics card.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Basic Render", StringComparison.OrdinalIgnoreCase);

    /// <summary>A render buffer of <paramref name="samples"/> samples a pixel, attached to the bound framebuffer.</summary>
    public static uint AttachMultisampleBuffer(uint attachment, uint format, int samples, int width, int height)
    {
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(RenderBuffer, id);
        renderbufferStorageMultisample(RenderBuffer, samples, format, width, height);
        framebufferRenderbuffer(FramebufferTarget, attachment, RenderBuffer, id);
        bindRenderbuffer(RenderBuffer, 0);
        return id;
    }

    public static void DeleteRenderbuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>Copies the colour of the bound read framebuffer onto the bound draw framebuffer, pixel for pixel.</summary>
    public static void BlitColor(int width, int height) => blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);

    /// <summary>Copies the depth of the bound read framebuffer onto the bound draw framebuffer, pixel for pixel.</summary>
    public static void BlitDepth(int width, int height) => blitFramebuffer(0, 0, width, height, 0, 0, width, height, DepthBufferBit, Nearest);

    static void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
        {
            Log.Warning("The renderer's name and multisampling could not be looked up.");
            return;
        }

        getString = (delegate* unmanaged<uint, byte*>)Entry(library, "glGetString");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Entry(library, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Entry(library, "glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Entry(library, "glFramebufferRenderbuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Entry(library, "glBlitFramebuffer");
        depthRange = (delegate* unmanaged<double, double, void>)Entry(library, "glDepthRange");
        clear = (delegate* unmanaged<uint, void>)Entry(library, "glClear");
        finish = (delegate* unmanaged<void>)Entry(library, "glFinish");
        flush = (delegate* unmanaged<void>)Entry(library, "glFlush");
    }

    // Raylib's loader keeps each entry point in a variable named after the call.
    static nint Entry(nint library, string call) =>
        NativeLibrary.TryGetExport(library, "glad_" + call, out var variable) ? *(nint*)variable : 0;
}
