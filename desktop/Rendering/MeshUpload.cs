using System.Numerics;
using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Turns a sub-mesh, or all of them, into raylib meshes: raylib indexes with 16 bits, so a sub-mesh is cut into chunks of at
/// most 65,535 vertices, each holding only the vertices its triangles use.
/// </summary>
internal static unsafe class MeshUpload
{
    const int MaxChunkVertices = ushort.MaxValue;

    public static RlMesh[] SubMesh(Mesh mesh, SubMesh range) => Chunks(mesh, [range], slots: false);

    /// <summary>
    /// Every sub-mesh in one set of chunks, each vertex carrying its sub-mesh's number plus one as its second texture
    /// coordinate (0 is what meshes without it read), so one draw can colour each sub-mesh from a palette.
    /// </summary>
    public static RlMesh[] Whole(Mesh mesh)
    {
        var ranges = new SubMesh[mesh.SubMeshCount];
        for (int s = 0; s < ranges.Length; s++)
        {
            ranges[s] = mesh.GetSubMesh(s);
        }

        return Chunks(mesh, ranges, slots: true);
    }

    static RlMesh[] Chunks(Mesh mesh, SubMesh[] ranges, bool slots)
    {
        var chunks = new List<RlMesh>();
        var map = new int[mesh.VertexCount];
        // A vertex two sub-meshes share is made once for each, as each carries its own sub-mesh's number.
        var owner = new int[mesh.VertexCount];
        var used = new List<int>();
        var usedSlots = new List<int>();
        var indices = new List<ushort>();
        Array.Fill(owner, -1);
        var source = mesh.Indices;
        for (int r = 0; r < ranges.Length; r++)
        {
            var range = ranges[r];
            for (int t = range.IndexStart; t + 2 < range.IndexEnd; t += 3)
            {
                if (used.Count + 3 > MaxChunkVertices)
                {
                    chunks.Add(Build(mesh, used, slots ? usedSlots : null, indices));
                    foreach (int v in used)
                    {
                        owner[v] = -1;
                    }

                    used.Clear();
                    usedSlots.Clear();
                    indices.Clear();
                }

                for (int k = 0; k < 3; k++)
                {
                    int v = source[t + k];
                    if (owner[v] != r)
                    {
                        owner[v] = r;
                        map[v] = used.Count;
                        used.Add(v);
                        usedSlots.Add(r + 1);
                    }

                    indices.Add((ushort)map[v]);
                }
            }
        }

        if (indices.Count > 0)
        {
            chunks.Add(Build(mesh, used, slots ? usedSlots : null, indices));
        }

        return chunks.ToArray();
    }

    static RlMesh Build(Mesh mesh, List<int> used, List<int>? slots, List<ushort> indices)
    {
        int count = used.Count;
        var m = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indices.Count / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Indices = Alloc<ushort>(indices.Count),
        };
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.TexCoords;
        var colors = mesh.Colors;
        if (!colors.IsEmpty)
        {
            m.Colors = Alloc<byte>(count * 4);
        }

        if (slots is not null)
        {
            m.TexCoords2 = Alloc<float>(count * 2);
        }

        for (int i = 0; i < count; i++)
        {
            int v = used[i];
            Put(m.Vertices, i, positions[v]);
            Put(m.Normals, i, normals[v]);
            m.TexCoords[(i * 2) + 0] = uvs[v].X;
            m.TexCoords[(i * 2) + 1] = uvs[v].Y;
            if (!colors.IsEmpty)
            {
                var c = colors[v];
                m.Colors[(i * 4) + 0] = c.R;
                m.Colors[(i * 4) + 1] = c.G;
                m.Colors[(i * 4) + 2] = c.B;
                m.Colors[(i * 4) + 3] = c.A;
            }

            if (slots is not null)
            {
                m.TexCoords2[(i * 2) + 0] = slots[i];
                m.TexCoords2[(i * 2) + 1] = 0f;
            }
        }

        for (int i = 0; i < indices.Count; i++)
        {
            m.Indices[i] = indices[i];
        }

        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }

    static void Put(float* target, int index, Vector3 value)
    {
        target[(index * 3) + 0] = value.X;
        target[(index * 3) + 1] = value.Y;
        target[(index * 3) + 2] = value.Z;
    }

    // Raylib frees these itself when the mesh is unloaded, so they come from its allocator.
    static T* Alloc<T>(int count)
        where T : unmanaged => (T*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(T)));
}
