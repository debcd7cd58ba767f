using System.Numerics;
using Desktop.Ui;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// One real frame of the game as a plain program would have to draw it: every camera with its matrices and clear, every
/// shown renderer's own mesh, placement and materials (still geometry as the props it was merged from), the sky, and the
/// interface's quads exactly as the game drew them, with the smoothing it drew with.
/// </summary>
internal sealed class FrameRecording
{
    public required string Scene { get; init; }

    public required IReadOnlyList<RecordedCamera> Cameras { get; init; }

    public required RecordedDraw[] Draws { get; init; }

    public required UiRecording Ui { get; init; }

    public required Antialiasing Smoothing { get; init; }

    public int Triangles => Draws.Sum(d => d.Mesh.Indices.Length / 3);

    /// <summary>Runs one frame of the host with the interface recorded, and takes the scene as it then stands.</summary>
    public static FrameRecording Capture(string scene, EngineHost host, Vector2 window)
    {
        var ui = new UiRecording();
        UiVertexWriter.Recording = ui;
        try
        {
            host.Frame(1f / 60f);
        }
        finally
        {
            UiVertexWriter.Recording = null;
        }

        var world = RenderWorld.Of(host);
        var cameras = new List<RecordedCamera>();
        foreach (var camera in world.Cameras)
        {
            var rect = camera.PixelRect(window);
            cameras.Add(new RecordedCamera(camera, camera.ProjectionMatrix(rect.Width / rect.Height), camera.ViewMatrix, rect, camera.ClearMode,
                camera.BackgroundColor, camera.ClearMode == CameraClearMode.Sky ? world.Settings.Sky : null));
        }

        return new FrameRecording { Scene = scene, Cameras = cameras, Draws = [.. PlainDraws(world)], Ui = ui, Smoothing = world.Display.AntialiasingInUse };
    }

    static List<RecordedDraw> PlainDraws(RenderWorld world)
    {
        var draws = new List<RecordedDraw>();
        var seen = new HashSet<MeshRenderer>();
        foreach (var renderer in world.Renderers)
        {
            if (renderer.MergedFrom.Count == 0)
            {
                Add(renderer);
                continue;
            }

            foreach (var source in renderer.MergedFrom)
            {
                Add(source);
            }
        }

        return draws;

        void Add(MeshRenderer r)
        {
            if (r.Mesh is { } mesh && seen.Add(r))
            {
                var materials = new Material[mesh.SubMeshCount];
                for (int s = 0; s < materials.Length; s++)
                {
                    materials[s] = r.MaterialFor(s);
                }

                draws.Add(new RecordedDraw(mesh, r.Transform.LocalToWorld, materials, r.Owner.Layer, r.CastsShadows));
            }
        }
    }
}

/// <summary>A camera as one frame drew it; the camera itself is kept for the light gathered round its place.</summary>
internal readonly record struct RecordedCamera(Camera Camera, Matrix4x4 Projection, Matrix4x4 View, (float X, float Y, float Width, float Height) Rect,
    CameraClearMode Clear, Color Background, SkyMaterial? Sky);

/// <summary>One renderer's mesh where it stood, with the material of each sub-mesh.</summary>
internal readonly record struct RecordedDraw(Mesh Mesh, Matrix4x4 Model, Material[] Materials, int Layer, bool CastsShadows);
