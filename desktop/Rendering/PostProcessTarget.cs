using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// An off-screen picture the window's size that the scene is drawn into and that one pass of the edge-smoothing
/// program (FXAA) then copies onto the window, before the interface is drawn sharp over it.
/// </summary>
internal sealed class PostProcessTarget : IDisposable
{
    readonly ShaderProgram program = ShaderProgram.Load("FXAA", ShaderSources.ScreenVertex, ShaderSources.FxaaFragment);
    readonly int texel;
    uint framebuffer;
    Texture2D color;
    bool refused;

    public PostProcessTarget()
    {
        texel = program.Location("texel");
    }

    /// <summary>Binds the target at this size (made or remade as needed); false when the driver cannot make it.</summary>
    public bool Bind(int width, int height)
    {
        if (refused || !program.Compiled)
        {
            return false;
        }

        if (framebuffer == 0 || width != color.Width || height != color.Height)
        {
            Release();
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.EnableFramebuffer(framebuffer);
            unsafe
            {
                color = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }

            Raylib.SetTextureFilter(color, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(color, TextureWrap.Clamp);
            uint depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            if (!Rlgl.FramebufferComplete(framebuffer))
            {
                Log.Warning("The edge-smoothing pass could not be set up; drawing without it.");
                Rlgl.DisableFramebuffer();
                Release();
                refused = true;
                return false;
            }
        }

        Rlgl.EnableFramebuffer(framebuffer);
        return true;
    }

    /// <summary>Draws the picture onto the window through the smoothing program; the window stays bound, with the
    /// 2D matrices and viewport it had.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        int w = color.Width, h = color.Height;
        Rlgl.Viewport(0, 0, w, h);
        Raylib.SetShaderValue(program.Shader, texel, new System.Numerics.Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(program.Shader);

        // The picture's rows run bottom-up, the 2D matrices' top-down.
        Rlgl.SetTexture(color.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0f, 1f, 0f, 0f);
        Corner(0f, 0f, 0f, h);
        Corner(1f, 0f, w, h);
        Corner(1f, 1f, w, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        program.Dispose();
    }

    static void Corner(float u, float v, float x, float y)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }

        // Raylib deletes the depth buffer with the framebuffer; the colour texture is ours to delete.
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(color.Id);
        framebuffer = 0;
        color = default;
    }
}
