namespace Engine.Rendering;

/// <summary>A run of a mesh's index list drawn with one material slot.</summary>
/// <param name="IndexStart">First index of the run; a multiple of three.</param>
/// <param name="IndexCount">Number of indices; a multiple of three.</param>
public readonly record struct SubMesh(int IndexStart, int IndexCount)
{
    public int IndexEnd => IndexStart + IndexCount;
    public int TriangleCount => IndexCount / 3;
}
