/*
 * Loads the four programs together and owns them until Dispose, which needs the graphics context
 * to be still there, as the constructor does.
 */
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>The scene's programs, one per shader kind, plus the sky's.</summary>
internal sealed class ShaderPrograms : IDisposable
{
    public ShaderPrograms()
    {
        Lit = ShaderProgram.Load(ShaderNames.Lit, ShaderSources.MeshVertex, ShaderSources.LitFragment);
        Unlit = ShaderProgram.Load(ShaderNames.Unlit, ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        XRay = ShaderProgram.Load(ShaderNames.XRay, ShaderSources.MeshVertex, ShaderSources.XRayFragment);
        Sky = ShaderProgram.Load("Sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    }

    public ShaderProgram Lit { get; }

    public ShaderProgram Unlit { get; }

    public ShaderProgram XRay { get; }

    public ShaderProgram Sky { get; }

    /// <summary>
    /// A kind without its own case, including one added later, is drawn as Lit.
    /// </summary>
    public ShaderProgram For(ShaderKind kind) => kind switch
    {
        ShaderKind.Unlit => Unlit,
        ShaderKind.XRay => XRay,
        _ => Lit,
    };

    /// <summary>
    /// Uniform values belong to a single program, so each one needs its own upload. Call it after
    /// SceneLighting.Gather and before drawing that view.
    /// </summary>
    public void ApplyLighting(SceneLighting lighting)
    {
        lighting.Apply(Lit);
        lighting.Apply(Unlit);
        lighting.Apply(XRay);
        lighting.Apply(Sky);
    }

    public void Dispose()
    {
        Lit.Dispose();
        Unlit.Dispose();
        XRay.Dispose();
        Sky.Dispose();
    }
}
