namespace Engine.Rendering;

/// <summary>How a renderer draws a material: the programs the desktop compiles, one per kind.</summary>
public enum ShaderKind
{
    Lit,
    Unlit,
    XRay,
}
