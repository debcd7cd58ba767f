using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>A mesh on the GPU: raylib chunks per sub-mesh, and the mesh version they were made from.</summary>
internal sealed class UploadedMesh
{
    readonly Mesh mesh;
    RlMesh[]? whole;
    bool wholeTried;

    public UploadedMesh(Mesh mesh)
    {
        this.mesh = mesh;
        Version = mesh.Version;
        SubMeshes = new RlMesh[mesh.SubMeshCount][];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            SubMeshes[s] = MeshUpload.SubMesh(mesh, mesh.GetSubMesh(s));
        }
    }

    public int Version { get; }

    public RlMesh[][] SubMeshes { get; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Every sub-mesh in one set of chunks, each vertex knowing its sub-mesh: a soldier's body of skin, uniform and gear
    /// goes into the sun's map, and into the scene with a palette, in one draw instead of three. Made on first ask; null
    /// for a mesh of one sub-mesh.
    /// </summary>
    public RlMesh[]? Whole()
    {
        if (!wholeTried)
        {
            wholeTried = true;
            whole = mesh.SubMeshCount > 1 ? MeshUpload.Whole(mesh) : null;
        }

        return whole;
    }

    public void Unload()
    {
        foreach (var chunks in SubMeshes)
        {
            foreach (var chunk in chunks)
            {
                Raylib_cs.Raylib.UnloadMesh(chunk);
            }
        }

        foreach (var chunk in whole ?? [])
        {
            Raylib_cs.Raylib.UnloadMesh(chunk);
        }
    }
}
