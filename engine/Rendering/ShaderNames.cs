namespace Engine.Rendering;

/// <summary>The names shaders are found by; game code looks shaders up with these, never with literals.</summary>
public static class ShaderNames
{
    /// <summary>Ambient light, the sun, spot lights and fog.</summary>
    public const string Lit = "Lit";

    /// <summary>The material's colour and texture as they are.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Drawn through walls with a bright additive tint.</summary>
    public const string XRay = "XRay";
}
