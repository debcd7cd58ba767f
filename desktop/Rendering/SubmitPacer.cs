using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Hands queued drawing to the driver every few thousand triangles. A software renderer shades vertices and sorts
/// triangles into tiles on the calling thread, and fills pixels on its own threads only once the queue is handed
/// over: handed over in pieces, pixels of the first meshes are filled while the next are still being sent.
/// </summary>
internal sealed class SubmitPacer
{
    const int TrianglesPerPiece = 3000;

    int pending;

    public void Reset() => pending = 0;

    /// <summary>Counts a draw of <paramref name="triangles"/>; hands the queue over once enough are waiting.</summary>
    public void Drew(int triangles)
    {
        pending += triangles;
        if (pending >= TrianglesPerPiece)
        {
            pending = 0;
            Rlgl.DrawRenderBatchActive();
            GlEntryPoints.Flush();
        }
    }
}
