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

    /// <summary>Renderers drawn into the sun's map of still geometry this frame: none while the map's square stays put.</summary>
    public int StillShadowCasters { get; set; }

    /// <summary>Mesh draws handed to the driver, the sun's map included.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Triangles of those draws.</summary>
    public int Triangles { get; set; }

    /// <summary>Mesh or texture uploads; the desktop counts them, so a steady scene shows none.</summary>
    public int Uploads { get; set; }

    /// <summary>Uniform values sent to the driver, and those not sent as the program already held them.</summary>
    public int UniformsSent { get; set; }

    public int UniformsSkipped { get; set; }

    public void BeginFrame()
    {
        Cameras = 0;
        RenderersDrawn = 0;
        RenderersCulled = 0;
        ParticlesDrawn = 0;
        ShadowCasters = 0;
        StillShadowCasters = 0;
        DrawCalls = 0;
        Triangles = 0;
        Uploads = 0;
        UniformsSent = 0;
        UniformsSkipped = 0;
    }
}
