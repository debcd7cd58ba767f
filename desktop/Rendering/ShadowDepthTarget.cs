using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A square depth target for the sun's maps, with the colour attachment some drivers need to call it complete.</summary>
internal sealed class ShadowDepthTarget : IDisposable
{
    readonly uint colour;

    public ShadowDepthTarget(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Framebuffer);
        unsafe
        {
            colour = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Complete = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.DisableFramebuffer();
    }

    public int Size { get; }

    public uint Framebuffer { get; }

    public uint Depth { get; }

    public bool Complete { get; }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth attachment too; only the colour texture is ours to delete.
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(colour);
    }
}
