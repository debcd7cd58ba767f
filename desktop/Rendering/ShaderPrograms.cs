using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The scene's programs: lit variants by spot-light count and sun shadow (each compiled on first use), unlit,
/// x-ray, the sky's and the shadow map's depth program.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    readonly ShaderProgram?[] lit = new ShaderProgram?[ShaderSources.SpotVariants.Length * 2];
    bool shadowsRefused;

    public ShaderPrograms()
    {
        Unlit = ShaderProgram.Load(ShaderNames.Unlit, ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        XRay = ShaderProgram.Load(ShaderNames.XRay, ShaderSources.MeshVertex, ShaderSources.XRayFragment);
        Sky = ShaderProgram.Load("Sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Depth = ShaderProgram.Load("Shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    }

    public ShaderProgram Unlit { get; }

    public ShaderProgram XRay { get; }

    public ShaderProgram Sky { get; }

    public ShaderProgram Depth { get; }

    /// <summary>The lit program that covers <paramref name="spots"/> spot lights, shadowed by <paramref name="shadowMap"/> when given.</summary>
    public ShaderProgram Lit(int spots, SunShadowMap? shadowMap)
    {
        var variants = ShaderSources.SpotVariants;
        int v = 0;
        while (v < variants.Length - 1 && variants[v] < spots)
        {
            v++;
        }

        bool shadows = shadowMap is not null && !shadowsRefused;
        int slot = (v * 2) + (shadows ? 1 : 0);
        if (lit[slot] is null)
        {
            var program = ShaderProgram.Load($"{ShaderNames.Lit} {variants[v]}{(shadows ? " shadowed" : "")}", ShaderSources.MeshVertex, ShaderSources.Lit(variants[v], shadows));
            if (shadows && !program.Compiled)
            {
                program.Dispose();
                shadowsRefused = true;
                return Lit(spots, null);
            }

            if (shadows)
            {
                program.SetShadowMap(shadowMap!.DepthTexture);
            }

            lit[slot] = program;
        }

        return lit[slot]!;
    }

    /// <summary>
    /// Compiles the next lit variant not yet made, shadowed ones first; false once all are. A frame calls it once
    /// while nothing else waits, so a level's first frame finds its programs made instead of compiling them.
    /// </summary>
    public bool WarmNext(SunShadowMap shadowMap)
    {
        var variants = ShaderSources.SpotVariants;
        for (int shadowed = 1; shadowed >= 0; shadowed--)
        {
            for (int v = 0; v < variants.Length; v++)
            {
                if (lit[(v * 2) + shadowed] is null && !(shadowed == 1 && shadowsRefused))
                {
                    Lit(variants[v], shadowed == 1 ? shadowMap : null);
                    return true;
                }
            }
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var program in lit)
        {
            program?.Dispose();
        }

        Unlit.Dispose();
        XRay.Dispose();
        Sky.Dispose();
        Depth.Dispose();
    }
}
