using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Primitive meshes, each centred on its origin with Y up. Texture coordinates run 0..1 over each face or
/// around each surface of revolution, v growing downward (toward the image's last row).
/// </summary>
public static partial class MeshShapes
{
    /// <summary>A box of the given full size: 24 vertices (hard edges), each face mapped to the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var writer = new ShapeWriter(24, 36);
        Vector3 half = size * 0.5f;
        AddBoxFace(writer, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(writer, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(writer, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half);
        AddBoxFace(writer, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddBoxFace(writer, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        AddBoxFace(writer, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half);
        return writer.ToMesh("box");
    }

    /// <summary>A box of side one; with a scaling placement it is the building block of props and figures.</summary>
    public static Mesh UnitBox() => Box(Vector3.One);

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into subdivisions × subdivisions cells.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        Mesh mesh = HeightGrid(new Vector2(width, depth), subdivisions, subdivisions, 1f, static (_, _) => 0f);
        mesh.Name = "plane";
        return mesh;
    }

    // Normals face outward; (u, v) = (right, up) seen from the front, so u × v = normal keeps the winding counter-clockwise.
    static void AddBoxFace(ShapeWriter writer, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        int first = writer.VertexCount;
        writer.AddVertex((normal - u - v) * half, normal, new Vector2(0f, 1f));
        writer.AddVertex((normal + u - v) * half, normal, new Vector2(1f, 1f));
        writer.AddVertex((normal + u + v) * half, normal, new Vector2(1f, 0f));
        writer.AddVertex((normal - u + v) * half, normal, new Vector2(0f, 0f));
        writer.AddTriangle(first, first + 1, first + 2);
        writer.AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>A grid in XZ, row by row from −Z to +Z, heights from a function of the local (x, z); normals up.</summary>
    static Mesh HeightGrid(Vector2 size, int columns, int rows, float uvTiles, Func<int, int, float> height)
    {
        var writer = new ShapeWriter((columns + 1) * (rows + 1), columns * rows * 6);
        for (int row = 0; row <= rows; row++)
        {
            float v = (float)row / rows;
            for (int column = 0; column <= columns; column++)
            {
                float u = (float)column / columns;
                var position = new Vector3((u - 0.5f) * size.X, height(column, row), (v - 0.5f) * size.Y);
                writer.AddVertex(position, Vector3.UnitY, new Vector2(u, v) * uvTiles);
            }
        }

        writer.AddGrid(0, columns, rows);
        return writer.ToMesh("grid");
    }

    static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Must be at least {minimum}.");
        }
    }
}
