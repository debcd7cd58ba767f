namespace Engine.Rendering;

/// <summary>What the last drawn frame did, summed over its cameras.</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }

    public int RenderersDrawn { get; internal set; }

    public int RenderersCulled { get; internal set; }

    public int ParticlesDrawn { get; set; }

    /// <summary>Renderers drawn into the sun's shadow map.</summary>
    public int ShadowCasters { get; internal set; }

    /// <summary>Mesh or texture uploads; the desktop counts them, so a steady scene shows none.</summary>
    public int Uploads { get; set; }

    public void BeginFrame()
    {
        Cameras = 0;
        RenderersDrawn = 0;
        RenderersCulled = 0;
        ParticlesDrawn = 0;
        ShadowCasters = 0;
        Uploads = 0;
    }
}
