using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// A kind of prop: its mesh, made once and shared by every copy (one sub-mesh per surface, darker where it meets
/// the ground), and the boxes that make it solid.
/// </summary>
public sealed class PropKind
{
    readonly Lazy<Mesh> mesh;

    public PropKind(string name, Func<MeshBuilder, MeshBuilder> build, params Solid[] solids)
        : this(name, build, shadeFoot: true, solids)
    {
    }

    PropKind(string name, Func<MeshBuilder, MeshBuilder> build, bool shadeFoot, Solid[] solids)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Solids = solids;
        CastsShadows = shadeFoot;
        mesh = new Lazy<Mesh>(() =>
        {
            var made = SurfaceSort.BySurface(build(new MeshBuilder()).Build(name));
            if (shadeFoot)
            {
                ContactShade.NearGround(made);
            }

            return made;
        });
    }

    /// <summary>Paint on the ground: nothing stands up to be shaded at its foot, and nothing is solid.</summary>
    public static PropKind Marking(string name, Func<MeshBuilder, MeshBuilder> build) => new(name, build, shadeFoot: false, []);

    public string Name { get; }

    /// <summary>False for paint and grass on the ground, whose shadow would not show but would cost the sun's map.</summary>
    public bool CastsShadows { get; }

    public Mesh Mesh => mesh.Value;

    /// <summary>The surface most of the prop is made of.</summary>
    public Surface Surface
    {
        get
        {
            var made = Mesh;
            int best = 0;
            for (int s = 1; s < made.SubMeshCount; s++)
            {
                if (made.GetSubMesh(s).IndexCount > made.GetSubMesh(best).IndexCount)
                {
                    best = s;
                }
            }

            return (Surface)best;
        }
    }

    public IReadOnlyList<Solid> Solids { get; }
}
