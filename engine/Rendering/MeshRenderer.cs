using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh at its object, one material per sub-mesh (a sub-mesh past the list takes the last material).
/// Only running renderers are drawn.
/// </summary>
public class MeshRenderer : Behaviour
{
    static readonly Material Fallback = new(new Color(1f, 0f, 1f));

    Mesh? cachedMesh;
    int cachedMeshVersion = -1;
    int cachedTransformVersion = -1;
    MeshBounds worldBounds;

    public Mesh? Mesh { get; set; }

    /// <summary>Whether the mesh darkens what lies behind it from the sun; off for flat things on the ground.</summary>
    public bool CastsShadows { get; set; } = true;

    public List<Material> Materials { get; } = new();

    /// <summary>The switched-off renderers whose still geometry this one draws merged; empty for a plain renderer.</summary>
    public IReadOnlyList<MeshRenderer> MergedFrom { get; internal set; } = [];

    /// <summary>Frames of the sun's map this renderer stood unmoved and unchanged before it counts as still.</summary>
    internal const int FramesToSettle = 30;

    int settledVersion;
    int settledFrames;

    /// <summary>Whether this draws merged still geometry, which never moves, so what it casts can be kept.</summary>
    public bool IsStill => MergedFrom.Count > 0;

    /// <summary>What would change the depth this renderer casts: its place or its mesh.</summary>
    public int ShapeVersion => unchecked((Transform.Version * 397) ^ (Mesh?.Version ?? 0));

    /// <summary>
    /// Counts one more frame of the sun's map; true once the renderer is merged still geometry or has stood unmoved and
    /// unchanged for <see cref="FramesToSettle"/> of them (a prop, a fallen soldier), so what it casts can be kept.
    /// </summary>
    internal bool Settled()
    {
        int version = ShapeVersion;
        if (version != settledVersion)
        {
            settledVersion = version;
            settledFrames = 0;
        }
        else if (settledFrames < FramesToSettle)
        {
            settledFrames++;
        }

        return IsStill || settledFrames >= FramesToSettle;
    }

    /// <summary>The first material; setting it replaces slot 0 (or adds it).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Materials.Count == 0)
            {
                Materials.Add(value);
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>The material that draws a sub-mesh; magenta when there are none, so a gap shows.</summary>
    public Material MaterialFor(int subMesh) =>
        Materials.Count == 0 ? Fallback : Materials[Math.Min(subMesh, Materials.Count - 1)];

    /// <summary>The box around the mesh where it stands now; recomputed only when the transform or mesh changed.</summary>
    public MeshBounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null)
            {
                return new MeshBounds(Transform.Position, Transform.Position);
            }

            int version = Transform.Version;
            if (!ReferenceEquals(mesh, cachedMesh) || mesh.Version != cachedMeshVersion || version != cachedTransformVersion)
            {
                worldBounds = mesh.Bounds.Transform(Transform.LocalToWorld);
                cachedMesh = mesh;
                cachedMeshVersion = mesh.Version;
                cachedTransformVersion = version;
            }

            return worldBounds;
        }
    }

    /// <summary>Sets the mesh and its materials in one go, for scene code.</summary>
    public MeshRenderer Show(Mesh mesh, params Material[] materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        Mesh = mesh;
        Materials.Clear();
        Materials.AddRange(materials);
        return this;
    }

    protected internal override void OnEnable() => RenderWorld.Of(Owner.Host!).Register(this);

    protected internal override void OnDisable() => RenderWorld.Of(Owner.Host!).Unregister(this);
}
