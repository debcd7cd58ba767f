using System.Numerics;

namespace Engine.Rendering;

/// <summary>Fills preallocated vertex and index arrays for the shape generators; trims what is left unused.</summary>
internal sealed class ShapeWriter
{
    readonly Vector3[] positions;
    readonly Vector3[] normals;
    readonly Vector2[] texCoords;
    readonly int[] indices;
    int vertexCount;
    int indexCount;

    public ShapeWriter(int maxVertices, int maxIndices)
    {
        positions = new Vector3[maxVertices];
        normals = new Vector3[maxVertices];
        texCoords = new Vector2[maxVertices];
        indices = new int[maxIndices];
    }

    public int VertexCount => vertexCount;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        positions[vertexCount] = position;
        normals[vertexCount] = normal;
        texCoords[vertexCount] = texCoord;
        return vertexCount++;
    }

    /// <summary>One triangle, corners given counter-clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    /// <summary>
    /// Triangulates a row-major grid of (columns + 1) × (rows + 1) vertices starting at <paramref name="first"/>,
    /// laid out so that, seen from the front, columns run right and rows run down. A row whose vertices all
    /// share one point (a pole) gets one triangle per cell instead of a degenerate pair, using the pole
    /// vertex of the cell's own column.
    /// </summary>
    public void AddGrid(int first, int columns, int rows, bool firstRowIsPole = false, bool lastRowIsPole = false)
    {
        int stride = columns + 1;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int topLeft = first + (row * stride) + column;
                int topRight = topLeft + 1;
                int bottomLeft = topLeft + stride;
                int bottomRight = bottomLeft + 1;
                if (firstRowIsPole && row == 0)
                {
                    AddTriangle(bottomLeft, bottomRight, topLeft);
                }
                else if (lastRowIsPole && row == rows - 1)
                {
                    AddTriangle(bottomLeft, topRight, topLeft);
                }
                else
                {
                    AddTriangle(bottomLeft, bottomRight, topRight);
                    AddTriangle(bottomLeft, topRight, topLeft);
                }
            }
        }
    }

    /// <summary>
    /// Sweeps a profile (top to bottom) once around the Y axis. Angle 0 points at +Z and grows toward +X,
    /// so u runs right and v runs down seen from outside. A ring of radius 0 is a pole.
    /// </summary>
    public void AddLathe(ReadOnlySpan<LatheRing> profile, int segments)
    {
        int first = vertexCount;
        foreach (LatheRing ring in profile)
        {
            bool pole = ring.Radius == 0f;
            for (int column = 0; column <= segments; column++)
            {
                // A pole vertex sits mid-cell, so its normal and u match the one triangle it serves;
                // the pole's last vertex serves none and stays at u = 1.
                float u = (pole ? MathF.Min(column + 0.5f, segments) : column) / segments;
                float angle = u * MathF.Tau;
                (float sin, float cos) = MathF.SinCos(angle);
                var position = new Vector3(ring.Radius * sin, ring.Y, ring.Radius * cos);
                var normal = Vector3.Normalize(new Vector3(ring.NormalRadial * sin, ring.NormalY, ring.NormalRadial * cos));
                AddVertex(position, normal, new Vector2(u, ring.V));
            }
        }

        AddGrid(first, segments, profile.Length - 1, profile[0].Radius == 0f, profile[^1].Radius == 0f);
    }

    /// <summary>A flat disc at height <paramref name="y"/> facing +Y or −Y, with planar texture coordinates.</summary>
    public void AddDisc(float y, float radius, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int center = AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int column = 0; column < segments; column++)
        {
            (float sin, float cos) = MathF.SinCos(column * MathF.Tau / segments);
            AddVertex(new Vector3(radius * sin, y, radius * cos), normal, new Vector2(0.5f + (0.5f * sin), 0.5f + (0.5f * (facingUp ? cos : -cos))));
        }

        for (int column = 0; column < segments; column++)
        {
            int current = center + 1 + column;
            int next = center + 1 + ((column + 1) % segments);
            if (facingUp)
            {
                AddTriangle(center, current, next);
            }
            else
            {
                AddTriangle(center, next, current);
            }
        }
    }

    public Mesh ToMesh(string name) => Mesh.FromArrays(
        positions[..vertexCount],
        normals[..vertexCount],
        texCoords[..vertexCount],
        null,
        indices[..indexCount],
        null,
        name);
}
