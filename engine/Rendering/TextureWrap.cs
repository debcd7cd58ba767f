namespace Engine.Rendering;

/// <summary>How a renderer treats texture coordinates outside 0..1.</summary>
public enum TextureWrap
{
    /// <summary>The pattern tiles; for ground, walls and wood.</summary>
    Repeat,

    /// <summary>Edge pixels stretch; for gradients such as the sky, whose top and bottom must not bleed together.</summary>
    Clamp,
}
