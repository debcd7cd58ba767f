/*
 * Draws the benchmark scene with direct raylib calls and times each frame, as a measure to set the
 * engine against. The constructor uploads the meshes, prepares the placements and sets the
 * lighting; Run then only sets each object's colour and draws it. The field initialisers already
 * load a shader and ask for a texture, so the window must be open before construction and stay
 * open until Dispose.
 */
using System.Diagnostics;
using Desktop.Rendering;
using Raylib_cs;

namespace Bench;

/// <summary>
/// What a hand-written raylib program would do for the benchmark's scene: the same meshes and lit program,
/// placements worked out once, one DrawMesh per object per frame, no engine in between.
/// </summary>
internal sealed class BareRaylibLoop : IDisposable
{
    readonly ShaderProgram program = ShaderProgram.Load("bare lit", ShaderSources.MeshVertex, ShaderSources.LitFragment);
    readonly Raylib_cs.Mesh[][] meshes;
    readonly System.Numerics.Matrix4x4[] placements = new System.Numerics.Matrix4x4[DrawBenchScene.Count];
    /// <summary>
    /// Wraps the texture raylib itself made at start-up; it is not owned here, so Dispose leaves it
    /// alone.
    /// </summary>
    readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public BareRaylibLoop()
    {
        meshes = new Raylib_cs.Mesh[DrawBenchScene.Shapes.Length][];
        for (int s = 0; s < meshes.Length; s++)
        {
            // A sub-mesh can come back as several raylib meshes, hence the inner array; only
            // sub-mesh 0 of each shape is drawn.
            meshes[s] = MeshUpload.SubMesh(DrawBenchScene.Shapes[s], DrawBenchScene.Shapes[s].GetSubMesh(0));
        }

        for (int i = 0; i < placements.Length; i++)
        {
            // System.Numerics keeps the translation in the last row, raylib in the last column.
            // Transposing here keeps that cost out of the timed loop.
            placements[i] = System.Numerics.Matrix4x4.Transpose(DrawBenchScene.Placement(i));
        }

        // Uniforms stay with the program until set again, so setting the light once serves every
        // frame.
        Raylib.SetShaderValue(program.Shader, program.Lighting.SkyAmbient, new System.Numerics.Vector3(0.45f, 0.48f, 0.54f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program.Shader, program.Lighting.GroundAmbient, new System.Numerics.Vector3(0.28f, 0.28f, 0.29f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program.Shader, program.Lighting.SunDir, System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(-0.35f, -0.8f, -0.45f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program.Shader, program.Lighting.SunColor, new System.Numerics.Vector3(0.85f, 0.8f, 0.75f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program.Shader, program.TexScale, System.Numerics.Vector2.One, ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws <paramref name="frames"/> frames; fills in the time of each, from one frame's start to the next.</summary>
    public void Run(Span<double> frameMicros)
    {
        var camera = new Camera3D(DrawBenchScene.CameraPosition, DrawBenchScene.CameraTarget, System.Numerics.Vector3.UnitY, 70f, CameraProjection.Perspective);
        long last = Stopwatch.GetTimestamp();
        // Starts at -1 to draw one frame that is not recorded: a span of 100 draws 101 frames.
        for (int f = -1; f < frameMicros.Length; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(200, 220, 255, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < placements.Length; i++)
            {
                program.SetColor(DrawBenchScene.Materials[i % DrawBenchScene.Materials.Length].Color, white);
                foreach (var chunk in meshes[i % meshes.Length])
                {
                    Raylib.DrawMesh(chunk, program.Material, placements[i]);
                }
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // Taken after EndDrawing, so the time includes the buffer swap and any wait in it.
            long now = Stopwatch.GetTimestamp();
            if (f >= 0)
            {
                frameMicros[f] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            }

            last = now;
        }
    }

    public void Dispose()
    {
        foreach (var chunks in meshes)
        {
            foreach (var chunk in chunks)
            {
                Raylib.UnloadMesh(chunk);
            }
        }

        program.Dispose();
    }
}
