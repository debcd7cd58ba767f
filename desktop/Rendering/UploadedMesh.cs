using Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>A mesh on the GPU: raylib chunks per sub-mesh, and the mesh version they were made from.</summary>
internal sealed class UploadedMesh
{
    public UploadedMesh(Mesh mesh)
    {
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

    public void Unload()
    {
        foreach (var chunks in SubMeshes)
        {
            foreach (var chunk in chunks)
            {
                Raylib_cs.Raylib.UnloadMesh(chunk);
            }
        }
    }
}
