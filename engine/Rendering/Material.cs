using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a sub-mesh looks: a colour times an optional texture, drawn by a shader, with an optional glow.</summary>
public sealed class Material
{
    public Material(Color color, Shader? shader = null)
    {
        Color = color;
        Shader = shader ?? ShaderLibrary.Lit;
    }

    public Material()
        : this(Color.White)
    {
    }

    public string Name { get; set; } = "";

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; set; }

    public TextureImage? Texture { get; set; }

    /// <summary>How often the texture repeats across texture coordinates 0..1.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// Where texture coordinates come from; with <see cref="TextureMapping.World"/> or <see cref="TextureMapping.Local"/>
    /// surfaces of any size tile at one scale, <see cref="TextureScale"/> repeats per metre.
    /// </summary>
    public TextureMapping Mapping { get; set; }

    public Shader Shader { get; set; }

    /// <summary>Light the surface gives off whatever the lighting; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Material Clone() => new(Color, Shader)
    {
        Name = Name,
        Texture = Texture,
        TextureScale = TextureScale,
        Mapping = Mapping,
        Emission = Emission,
    };

    public override string ToString() => $"{Name} ({Shader.Name})";
}
