using System.Numerics;
using Engine.Audio.Mixing;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Effects;
using Kit.Items;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// Lays out one play area under a parent object: flat ground, buildings and props that block walkers and shots,
/// barrels, and walls round the edge that keep the player in. Positions are (x, z) on the ground, yaw in degrees.
/// Once everything stands, <see cref="ShadeGround"/> darkens the ground round what stands on it and
/// <see cref="MergeStill"/> draws the walls, buildings and props as a few merged meshes.
/// </summary>
public sealed class AreaBuilder
{
    // Two-metre cells: fine enough for the shade round footprints and for fog worked out per vertex.
    const float GroundCell = 2f;

    static readonly Dictionary<Color32, Material> BlockMaterials = new();
    static readonly Mesh WallMesh = MeshShapes.UnitBox();

    readonly List<Footprint> footprints = new();
    Mesh? ground;
    readonly List<MeshRenderer> still = new();
    readonly List<MeshRenderer> flat = new();

    public AreaBuilder(SceneObject parent)
    {
        Parent = parent;
    }

    public SceneObject Parent { get; }

    /// <summary>How the area answers a sound (its reverb and echoes); the level's own area is the one built in its scene.</summary>
    public AreaBuilder Room(RoomAcoustics room)
    {
        AudioMixer.Current.Room = room;
        return this;
    }

    /// <summary>Square ground <paramref name="size"/> metres across with a solid slab below it.</summary>
    public AreaBuilder Ground(float size, Material material)
    {
        var o = Child("Ground");
        ground = MeshShapes.Plane(size, size, Math.Max(8, (int)(size / GroundCell)));
        ground.Name = "Ground";
        o.AddComponent<MeshRenderer>().Show(ground, material).CastsShadows = false;
        o.AddComponent<SurfaceTag>().Material = ReferenceEquals(material, GroundLook.Snow) ? HitMaterial.Snow : HitMaterial.Dust;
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
            footprints.Add(new Footprint(new Vector2(center.X, center.Z), new Vector2(size.X, size.Z) * 0.5f, 0f, 2.2f));
        }

        var built = SurfaceSort.BySurface(mesh.Build("Rampart"));
        ContactShade.NearGround(built);
        still.Add(o.AddComponent<MeshRenderer>().Show(built, GroundLook.Props));
        o.AddComponent<SurfaceTag>().Material = HitOf(SurfaceSort.Of(rampart));
        return this;
    }

    public AreaBuilder Prop(PropKind kind, float x, float z, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var o = Place(kind.Name, x, z, yaw);
        (kind.CastsShadows ? still : flat).Add(o.AddComponent<MeshRenderer>().Show(kind.Mesh, GroundLook.Props));
        o.AddComponent<SurfaceTag>().Material = HitOf(kind.Surface);
        foreach (var solid in kind.Solids)
        {
            var box = o.AddComponent<BoxCollider>();
            box.Center = solid.Center;
            box.Size = solid.Size;
            if (solid.Center.Y - (solid.Size.Y * 0.5f) < 0.3f)
            {
                var at = Vector3.Transform(solid.Center, o.Transform.LocalRotation);
                Stand(x + at.X, z + at.Z, new Vector2(solid.Size.X, solid.Size.Z), yaw, solid.Center.Y + (solid.Size.Y * 0.5f));
            }
        }

        return this;
    }

    /// <summary>A building of <paramref name="size"/> (width, height, depth), its door facing −Z before the turn.</summary>
    public AreaBuilder Building(BuildingStyle style, float x, float z, Vector3 size, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(style);
        var o = Place(style.Name, x, z, yaw);
        still.Add(o.AddComponent<MeshRenderer>().Show(Buildings.For(style, size), GroundLook.Props));
        o.AddComponent<SurfaceTag>().Material = HitOf(SurfaceSort.Of(style.Wall));
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        Stand(x, z, new Vector2(size.X, size.Z), yaw, size.Y);
        return this;
    }

    /// <summary>A plain solid block, such as a wall or a platform.</summary>
    public AreaBuilder Block(float x, float z, Vector3 size, Color32 color, float yaw = 0f, float y = 0f)
    {
        var o = Place("Wall", x, z, yaw);
        o.Transform.LocalPosition += new Vector3(0f, y + (size.Y * 0.5f), 0f);
        o.Transform.LocalScale = size;
        still.Add(o.AddComponent<MeshRenderer>().Show(WallMesh, BlockMaterial(color)));
        o.AddComponent<SurfaceTag>().Material = HitOf(SurfaceSort.Of(color));
        o.AddComponent<BoxCollider>();
        if (y < 0.3f)
        {
            Stand(x, z, new Vector2(size.X, size.Z), yaw, y + size.Y);
        }

        return this;
    }

    /// <summary>An explosive barrel tagged "barrel"; its first child lights up on each mode's first level.</summary>
    public AreaBuilder Barrel(float x, float z)
    {
        var barrel = ItemBuilder.Barrel(new Vector3(x, 0f, z));
        barrel.Transform.SetParent(Parent.Transform, keepWorldPosition: false);
        barrel.Transform.LocalPosition = new Vector3(x, 0f, z);
        Stand(x, z, new Vector2(0.7f, 0.7f), 0f, 1f);
        return this;
    }

    /// <summary>Bakes the shade round every footprint into the ground's vertex colours; call once everything stands.</summary>
    public AreaBuilder ShadeGround()
    {
        if (ground is not null)
        {
            ContactShade.Ground(ground, footprints, Matrix4x4.Identity);
        }

        return this;
    }

    /// <summary>Darker ground under a tree's crown, <paramref name="radius"/> metres round its trunk.</summary>
    public AreaBuilder Canopy(float x, float z, float radius)
    {
        Stand(x, z, new Vector2(radius * 1.4f), 45f, 0.3f);
        return this;
    }

    void Stand(float x, float z, Vector2 size, float yaw, float height) =>
        footprints.Add(new Footprint(new Vector2(x, z), size * 0.5f, yaw * (MathF.PI / 180f), height));

    /// <summary>
    /// Merges the ramparts, buildings, props and walls laid out so far into a few meshes per material, their sides
    /// shaded where something else stands close in front of them; call once the area stands. The ground stays one
    /// mesh of its own, and barrels, which burst, keep theirs.
    /// </summary>
    public IReadOnlyList<MeshRenderer> MergeStill()
    {
        var merged = StillGeometry.Merge(Parent, still);
        still.Clear();
        foreach (var renderer in merged)
        {
            ContactShade.BesideOthers(renderer.Mesh!, footprints);
        }

        // What lies on the ground merges apart and stays out of the sun's map.
        var onGround = StillGeometry.Merge(Parent, flat);
        flat.Clear();
        foreach (var renderer in onGround)
        {
            renderer.CastsShadows = false;
        }

        return [.. merged, .. onGround];
    }

    SceneObject Place(string name, float x, float z, float yaw)
    {
        var o = Child(name);
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        return o;
    }

    SceneObject Child(string name) => new(name, Parent);

    static HitMaterial HitOf(Surface surface) => surface switch
    {
        Surface.Wood => HitMaterial.Chips,
        Surface.Metal => HitMaterial.Sparks,
        Surface.Snow => HitMaterial.Snow,
        Surface.Painted or Surface.Plaster or Surface.Brick or Surface.Stone => HitMaterial.Stone,
        _ => HitMaterial.Dust,
    };

    static Material BlockMaterial(Color32 color)
    {
        lock (BlockMaterials)
        {
            if (!BlockMaterials.TryGetValue(color, out var material))
            {
                var surface = GroundLook.For(SurfaceSort.Of(color));
                material = surface.Clone();
                material.Name = "Wall " + color.ToString();
                material.Color = color.ToColor();
                material.Texture = null;
                SurfaceTextures.Library.Assign(material, SurfaceTextures.For(SurfaceSort.Of(color)));
                BlockMaterials[color] = material;
            }

            return material;
        }
    }
}
