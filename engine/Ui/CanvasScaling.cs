namespace Engine.Ui;

/// <summary>How a screen canvas maps its reference layout onto the window.</summary>
public enum CanvasScaling
{
    /// <summary>The largest scale at which the whole reference size fits the window; the canvas grows along the longer side.</summary>
    FitReference,

    /// <summary>Scale by window height over reference height.</summary>
    MatchHeight,

    /// <summary>Scale by window width over reference width.</summary>
    MatchWidth,

    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixels,
}
