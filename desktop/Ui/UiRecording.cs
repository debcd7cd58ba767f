using System.Numerics;
using Engine.Rendering;

namespace Desktop.Ui;

/// <summary>The interface's quads as drawn in one frame: runs of corners, each run on one texture, in drawing order.</summary>
internal sealed class UiRecording
{
    readonly List<(uint Texture, int First, bool Behind)> runs = new();
    readonly List<(Vector2 Position, Vector2 Uv, Color32 Color)> corners = new();

    /// <summary>Whether what is recorded now lies behind the scene.</summary>
    public bool Behind { get; set; }

    public IReadOnlyList<(uint Texture, int First, bool Behind)> Runs => runs;

    public IReadOnlyList<(Vector2 Position, Vector2 Uv, Color32 Color)> Corners => corners;

    /// <summary>Corners of run <paramref name="run"/>: from its first to the next run's.</summary>
    public int CornerCount(int run) => (run + 1 < runs.Count ? runs[run + 1].First : corners.Count) - runs[run].First;

    public void Texture(uint texture) => runs.Add((texture, corners.Count, Behind));

    public void Corner(Vector2 position, Vector2 uv, Color32 color) => corners.Add((position, uv, color));
}
