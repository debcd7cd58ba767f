using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Shaders by name. An unknown name gives the lit shader and a warning, so a typo still draws.</summary>
public static class ShaderLibrary
{
    public static Shader Lit { get; } = new(ShaderNames.Lit, ShaderKind.Lit);

    public static Shader Unlit { get; } = new(ShaderNames.Unlit, ShaderKind.Unlit);

    public static Shader XRay { get; } = new(ShaderNames.XRay, ShaderKind.XRay);

    /// <summary>The tint the x-ray shader adds: a pale ice blue that reads through any wall (orange read as burning).</summary>
    public static Color XRayTint { get; } = new(0.55f, 0.82f, 1f);

    public static Shader Find(string? name)
    {
        foreach (var shader in (ReadOnlySpan<Shader>)[Lit, Unlit, XRay])
        {
            if (string.Equals(shader.Name, name, StringComparison.Ordinal))
            {
                return shader;
            }
        }

        Log.Warning($"Shader \"{name}\" is not known; using \"{ShaderNames.Lit}\" instead.");
        return Lit;
    }
}
