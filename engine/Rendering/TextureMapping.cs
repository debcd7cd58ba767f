namespace Engine.Rendering;

/// <summary>Where a material's texture coordinates come from.</summary>
public enum TextureMapping
{
    /// <summary>The mesh's own texture coordinates.</summary>
    Mesh,

    /// <summary>The world position along each face's main axis: static surfaces tile at one scale in metres.</summary>
    World,

    /// <summary>The mesh's local position along each face's main axis: the pattern moves with the object.</summary>
    Local,
}
