namespace Engine.Rendering;

/// <summary>A drawing program named for lookup; materials share these, so a swap is a reference assignment.</summary>
public sealed class Shader
{
    internal Shader(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public ShaderKind Kind { get; }

    /// <summary>Seen through everything in front of it (no depth test), added on top of the picture.</summary>
    public bool IgnoresDepth => Kind == ShaderKind.XRay;

    public override string ToString() => Name;
}
