namespace Engine.Rendering;

/// <summary>How the picture's edges are smoothed.</summary>
public enum Antialiasing
{
    /// <summary>What the machine's renderer affords: multisampling on a graphics card, the post-process on a software renderer.</summary>
    Automatic,

    /// <summary>No smoothing: the cheapest.</summary>
    Off,

    /// <summary>One pass over the finished 3D picture that softens the edges it finds (FXAA); the interface stays sharp.</summary>
    PostProcess,

    /// <summary>Four samples a pixel for the scene and the interface.</summary>
    Multisample,
}
