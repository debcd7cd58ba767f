using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>An off-screen picture: a colour texture (and, when asked, a depth buffer) under a framebuffer of its own.
/// A value, so an interface panel that turns into a picture while the game runs allocates nothing.</summary>
internal readonly struct TextureTarget
{
    TextureTarget(uint framebuffer, Texture2D texture)
    {
        Framebuffer = framebuffer;
        Texture = texture;
    }

    public uint Framebuffer { get; }

    public Texture2D Texture { get; }

    /// <summary>Makes one, leaving it bound; null (with nothing left bound) when the driver cannot complete it.</summary>
    public static unsafe TextureTarget? Make(int width, int height, TextureFilter filter, bool depth)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            Rlgl.FramebufferAttach(framebuffer, Rlgl.LoadTextureDepth(width, height, true), FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        var target = new TextureTarget(framebuffer, texture);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.DisableFramebuffer();
            target.Release();
            return null;
        }

        return target;
    }

    /// <summary>Draws the picture as a quad over window pixels (x, y) to (x + w, y + h), in the current blend mode.</summary>
    public void Draw(float x, float y, float w, float h)
    {
        // The picture's rows run bottom-up, the 2D matrices' top-down.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0f, 1f, x, y);
        Corner(0f, 0f, x, y + h);
        Corner(1f, 0f, x + w, y + h);
        Corner(1f, 1f, x + w, y);
        Rlgl.End();
    }

    /// <summary>Lets go of the framebuffer and its texture; raylib deletes a depth buffer with the framebuffer.</summary>
    public void Release()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Texture.Id);
    }

    static void Corner(float u, float v, float x, float y)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
