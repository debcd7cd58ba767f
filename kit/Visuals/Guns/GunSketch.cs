using System.Numerics;
using Engine.Rendering;

namespace Kit.Visuals.Guns;

/// <summary>
/// A gun drawn as boxes and tubes, each with its finish and the piece it belongs to; it makes the whole gun painted
/// (in the store, lying in the world, in a soldier's hands) and, for the hands, one painted mesh per piece around that
/// piece's pivot. The paint is shaded for form: lighter on top, darker underneath and low on the gun, so flat
/// colours read as shaped parts under any light.
/// </summary>
public sealed class GunSketch
{
    static readonly Mesh UnitBox = MeshShapes.UnitBox();
    static readonly Mesh UnitTube = MeshShapes.Cylinder(0.5f, 1f, 8);
    static readonly Matrix4x4 AlongZ = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationZ(MathF.PI / 8f);

    readonly List<(GunPiece Piece, GunFinish Finish, Mesh Shape, Matrix4x4 Placement)> parts = new();
    readonly Vector3[] pivots = new Vector3[3];
    GunPiece current;

    /// <summary>Parts from here on belong to <paramref name="piece"/>, which turns and slides about <paramref name="pivot"/>.</summary>
    public GunSketch In(GunPiece piece, Vector3 pivot = default)
    {
        current = piece;
        pivots[(int)piece] = pivot;
        return this;
    }

    public GunSketch Box(GunFinish finish, Vector3 centre, Vector3 size, float pitch = 0f, float yaw = 0f, float roll = 0f)
    {
        parts.Add((current, finish, UnitBox, Matrix4x4.CreateScale(size) * PartPlacement.At(centre, pitch, yaw, roll)));
        return this;
    }

    /// <summary>A round eight-sided tube along Z from <paramref name="back"/> to <paramref name="front"/> (front more negative).</summary>
    public GunSketch Tube(GunFinish finish, float x, float y, float back, float front, float radius)
    {
        float length = MathF.Abs(back - front);
        var centre = new Vector3(x, y, (back + front) * 0.5f);
        parts.Add((current, finish, UnitTube, Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * AlongZ * Matrix4x4.CreateTranslation(centre)));
        return this;
    }

    /// <summary>
    /// A column of <paramref name="count"/> boxes hanging from <paramref name="top"/>, each leaning <paramref name="bend"/>
    /// degrees further forward than the last (a curved magazine); returns the middle of its bottom.
    /// </summary>
    public Vector3 Column(GunFinish finish, Vector3 top, Vector3 segment, int count, float lean, float bend)
    {
        var at = top;
        for (int i = 0; i < count; i++)
        {
            float angle = (lean + (bend * i)) * (MathF.PI / 180f);
            var down = new Vector3(0f, -MathF.Cos(angle), -MathF.Sin(angle));
            Box(finish, at + (down * (segment.Y * 0.5f)), segment + new Vector3(0f, 0.004f, 0f), pitch: lean + (bend * i));
            at += down * segment.Y;
        }

        return at;
    }

    public bool Has(GunPiece piece) => parts.Exists(p => p.Piece == piece);

    public Vector3 PivotOf(GunPiece piece) => pivots[(int)piece];

    /// <summary>The whole gun in its colours, in the gun's own space, for a white lit material: one draw.</summary>
    public Mesh Painted(GunColors colors, string name)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var b = new MeshBuilder();
        foreach (var (_, finish, shape, placement) in parts)
        {
            b.Add(shape, placement, 0, colors.Of(finish));
        }

        return Shaded(b.Build(name), 0f);
    }

    /// <summary>One piece in its colours, around its pivot, for a white lit material.</summary>
    public Mesh Held(GunPiece piece, GunColors colors, string name)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var b = new MeshBuilder();
        var back = Matrix4x4.CreateTranslation(-PivotOf(piece));
        foreach (var (p, finish, shape, placement) in parts)
        {
            if (p == piece)
            {
                b.Add(shape, placement * back, 0, colors.Of(finish));
            }
        }

        return Shaded(b.Build(name), PivotOf(piece).Y);
    }

    /// <summary>
    /// Form shading in the vertex colours: faces turned up a little lighter, down darker, and a fall-off from the top
    /// of the gun to its bottom; <paramref name="lift"/> is how far the mesh's origin sits above the gun's.
    /// </summary>
    Mesh Shaded(Mesh mesh, float lift)
    {
        var (low, high) = HeightRange();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var source = mesh.Colors;
        var colors = new Color32[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            float up = Math.Clamp((positions[i].Y + lift - low) / MathF.Max(high - low, 1e-4f), 0f, 1f);
            float facing = normals.IsEmpty ? 0f : normals[i].Y;
            float light = (0.78f + (0.3f * up)) * (facing > 0.5f ? 1.08f : facing < -0.5f ? 0.8f : 1f);
            var c = source.IsEmpty ? Color32.White : source[i];
            colors[i] = new Color32(Scale(c.R, light), Scale(c.G, light), Scale(c.B, light), c.A);
        }

        mesh.SetColors(colors);
        return mesh;
    }

    // The lowest and highest point of the whole gun (its parts' corners), in the gun's space.
    (float Low, float High) HeightRange()
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var (_, _, _, placement) in parts)
        {
            for (int corner = 0; corner < 8; corner++)
            {
                var p = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                float y = Vector3.Transform(p, placement).Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
        }

        return low <= high ? (low, high) : (0f, 0f);
    }

    static byte Scale(byte value, float factor) => (byte)Math.Clamp((int)MathF.Round(value * factor), 0, 255);
}
