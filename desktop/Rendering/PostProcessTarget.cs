using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// An off-screen picture the window's size that the scene is drawn into and that the edge-smoothing program (FXAA)
/// then copies onto the window, before the interface is drawn sharp over it. By default in two passes: the first
/// copies the flat pixels and marks them in the window's depth buffer, so the second, which blends along edges,
/// is only run where edges are (a software renderer skips the marked blocks outright, and most of a picture is flat).
/// </summary>
internal sealed class PostProcessTarget : IDisposable
{
    /// <summary>Clip-space depths of the two passes: the edge pass lies behind the flat pass's marks.</summary>
    const float FlatLayer = 0f;
    const float EdgeLayer = 0.2f;

    readonly ShaderProgram? flat;
    readonly ShaderProgram program;
    readonly int texel;
    TextureTarget? target;
    bool refused;

    /// <param name="edgesOnly">False for the plain single pass over every pixel.</param>
    public PostProcessTarget(bool edgesOnly = true)
    {
        if (edgesOnly)
        {
            flat = ShaderProgram.Load("FXAA flat pixels", ShaderSources.ScreenLayerVertex, ShaderSources.FxaaFlatFragment);
            program = ShaderProgram.Load("FXAA edges", ShaderSources.ScreenLayerVertex, ShaderSources.FxaaEdgeFragment);
            if (!flat.Compiled || !program.Compiled)
            {
                // Without GLSL 330's texel reads: the single pass, which GLSL 100 can run.
                flat.Dispose();
                program.Dispose();
                flat = null;
                program = ShaderProgram.Load("FXAA", ShaderSources.ScreenVertex, ShaderSources.FxaaFragment);
            }
        }
        else
        {
            program = ShaderProgram.Load("FXAA", ShaderSources.ScreenVertex, ShaderSources.FxaaFragment);
        }

        texel = program.Location("texel");
        if (flat is not null)
        {
            Raylib.SetShaderValue(flat.Shader, flat.Location("layer"), FlatLayer, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(program.Shader, program.Location("layer"), EdgeLayer, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Binds the target at this size (made or remade as needed); false when the driver cannot make it.</summary>
    public bool Bind(int width, int height)
    {
        if (refused || !program.Compiled)
        {
            return false;
        }

        if (target is null || width != target.Value.Texture.Width || height != target.Value.Texture.Height)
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

        Rlgl.EnableFramebuffer(target.Value.Framebuffer);
        return true;
    }

    /// <summary>Draws the picture onto the window through the smoothing program; the window stays bound, with the
    /// 2D matrices and viewport it had.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        int w = target!.Value.Texture.Width, h = target.Value.Texture.Height;
        Rlgl.Viewport(0, 0, w, h);
        Raylib.SetShaderValue(program.Shader, texel, new System.Numerics.Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        if (flat is not null && GlEntryPoints.ClearDepth())
        {
            Rlgl.EnableDepthTest();
            Pass(flat);
            Rlgl.DisableDepthMask();
            Pass(program);
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthTest();
            Pass(program);
        }

        Rlgl.DisableDepthTest();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        target?.Release();
        target = null;
        flat?.Dispose();
        program.Dispose();
    }

    void Pass(ShaderProgram pass)
    {
        Raylib.BeginShaderMode(pass.Shader);
        target!.Value.Draw(0f, 0f, target.Value.Texture.Width, target.Value.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }
}
