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
    TextureTarget? target;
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

        if (target is null || width != target.Texture.Width || height != target.Texture.Height)
        {
            target?.Release();
            target = TextureTarget.Make(width, height, TextureFilter.Bilinear, depth: true);
            if (target is null)
            {
                Log.Warning("The edge-smoothing pass could not be set up; drawing without it.");
                refused = true;
                return false;
            }
        }

        Rlgl.EnableFramebuffer(target.Framebuffer);
        return true;
    }

    /// <summary>Draws the picture onto the window through the smoothing program; the window stays bound, with the
    /// 2D matrices and viewport it had.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        int w = target!.Texture.Width, h = target.Texture.Height;
        Rlgl.Viewport(0, 0, w, h);
        Raylib.SetShaderValue(program.Shader, texel, new System.Numerics.Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(program.Shader);
        target.Draw(0f, 0f, w, h);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        target?.Release();
        target = null;
        program.Dispose();
    }
}
