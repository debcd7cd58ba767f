using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Items;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// Lays out one play area under a parent object: flat ground, buildings and props that block walkers and shots,
/// barrels, and walls round the edge that keep the player in. Positions are (x, z) on the ground, yaw in degrees.
/// </summary>
public sealed class AreaBuilder
{
    static readonly Dictionary<float, Mesh> Grounds = new();
    static readonly Dictionary<Color32, Material> BlockMaterials = new();
    static readonly Mesh WallMesh = MeshShapes.UnitBox();

    public AreaBuilder(SceneObject parent)
    {
        Parent = parent;
    }

    public SceneObject Parent { get; }

    /// <summary>Square ground <paramref name="size"/> metres across with a solid slab below it.</summary>
    public AreaBuilder Ground(float size, Material material)
    {
        var o = Child("Ground");
        o.AddComponent<MeshRenderer>().Show(GroundMesh(size), material).CastsShadows = false;
        var slab = o.AddComponent<BoxCollider>();
        slab.Size = new Vector3(size, 1f, size);
        slab.Center = new Vector3(0f, -0.5f, 0f);
        return this;
    }

    /// <summary>Walls round a square of half-width <paramref name="half"/>: a low visible rampart, solid up high.</summary>
    public AreaBuilder Bounds(float half, Color32 rampart)
    {
        var o = Child("Bounds");
        var mesh = new MeshBuilder();
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side % 2 == 0;
            float sign = side < 2 ? 1f : -1f;
            var center = alongX ? new Vector3(0f, 0f, sign * half) : new Vector3(sign * half, 0f, 0f);
            var size = alongX ? new Vector3((half * 2f) + 1f, 12f, 1f) : new Vector3(1f, 12f, (half * 2f) + 1f);
            var wall = o.AddComponent<BoxCollider>();
            wall.Size = size;
            wall.Center = center + new Vector3(0f, 6f, 0f);
            mesh.AddBox(center + new Vector3(0f, 1.1f, 0f), size with { Y = 2.2f }, 0, rampart);
        }

        o.AddComponent<MeshRenderer>().Show(mesh.Build("Rampart"), GroundLook.Props);
        return this;
    }

    public AreaBuilder Prop(PropKind kind, float x, float z, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var o = Place(kind.Name, x, z, yaw);
        o.AddComponent<MeshRenderer>().Show(kind.Mesh, GroundLook.Props);
        foreach (var solid in kind.Solids)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Center = solid.Center;
            box.Size = solid.Size;
        }

        return this;
    }

    /// <summary>A building of <paramref name="size"/> (width, height, depth), its door facing −Z before the turn.</summary>
    public AreaBuilder Building(BuildingStyle style, float x, float z, Vector3 size, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(style);
        var o = Place(style.Name, x, z, yaw);
        o.AddComponent<MeshRenderer>().Show(Buildings.For(style, size), GroundLook.Props);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return this;
    }

    /// <summary>A plain solid block, such as a wall or a platform.</summary>
    public AreaBuilder Block(float x, float z, Vector3 size, Color32 color, float yaw = 0f, float y = 0f)
    {
        var o = Place("Wall", x, z, yaw);
        o.Transform.LocalPosition += new Vector3(0f, y + (size.Y * 0.5f), 0f);
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Show(WallMesh, BlockMaterial(color));
        o.AddComponent<BoxCollider>();
        return this;
    }

    /// <summary>An explosive barrel tagged "barrel"; its first child lights up on each mode's first level.</summary>
    public AreaBuilder Barrel(float x, float z)
    {
        var barrel = ItemBuilder.Barrel(new Vector3(x, 0f, z));
        barrel.Transform.SetParent(Parent.Transform, keepWorldPosition: false);
        barrel.Transform.LocalPosition = new Vector3(x, 0f, z);
        return this;
    }

    SceneObject Place(string name, float x, float z, float yaw)
    {
        var o = Child(name);
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        return o;
    }

    SceneObject Child(string name) => new(name, Parent);

    static Material BlockMaterial(Color32 color)
    {
        lock (BlockMaterials)
        {
            if (!BlockMaterials.TryGetValue(color, out var material))
            {
                material = new Material(color.ToColor(), ShaderLibrary.Lit) { Name = "Wall " + color.ToString() };
                BlockMaterials[color] = material;
            }

            return material;
        }
    }

    static Mesh GroundMesh(float size)
    {
        lock (Grounds)
        {
            if (!Grounds.TryGetValue(size, out var mesh))
            {
                mesh = MeshShapes.Plane(size, size, 8);
                Grounds[size] = mesh;
            }

            return mesh;
        }
    }
}
