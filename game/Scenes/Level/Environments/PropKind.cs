using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>A kind of prop: its mesh, made once and shared by every copy, and the boxes that make it solid.</summary>
public sealed class PropKind
{
    readonly Lazy<Mesh> mesh;

    public PropKind(string name, Func<MeshBuilder, MeshBuilder> build, params Solid[] solids)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Solids = solids;
        mesh = new Lazy<Mesh>(() => build(new MeshBuilder()).Build(name));
    }

    public string Name { get; }

    public Mesh Mesh => mesh.Value;

    public IReadOnlyList<Solid> Solids { get; }
}
