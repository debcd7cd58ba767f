/*
 * Streams one textured quad per particle into raylib's immediate-mode batch. Draw sets the render
 * state, goes over the emitters once per blend mode and restores the state; DrawEmitter works out
 * each quad's two half-axes and Corner emits its vertices. The batch is drawn with whatever state
 * holds when it is flushed, so flushes surround the state changes.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the particles a camera shows as soft camera-facing quads (streaks along the motion for stretched
/// emitters), through raylib's batch: covering ones first, then light-adding ones, without writing depth.
/// </summary>
internal sealed class ParticleBatch
{
    const int Quads = 0x0007;

    /// <summary>
    /// Kept as one instance because the cache finds textures by identity; a new dot per draw would
    /// mean a new upload each time.
    /// </summary>
    readonly TextureImage dot = MakeDot(32);

    public int Draw(RenderWorld world, Camera camera, GpuCache cache)
    {
        var texture = cache.Texture(dot);
        var emitters = world.Emitters;
        // Flushes what earlier code queued, so that it is still drawn with depth writes and
        // culling as they were.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        int drawn = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            var blend = pass == 0 ? ParticleBlend.Alpha : ParticleBlend.Additive;
            Rlgl.SetBlendMode(pass == 0 ? BlendMode.Alpha : BlendMode.Additive);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(Quads);
            for (int i = 0; i < emitters.Count; i++)
            {
                var e = emitters[i];
                if (e.Blend == blend && e.AliveCount > 0 && camera.Shows(e.Owner.Layer))
                {
                    drawn += DrawEmitter(e, camera);
                }
            }

            Rlgl.End();
            // Has to run before the next pass or the restored state below, or these quads would be
            // drawn with the wrong settings.
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return drawn;
    }

    static int DrawEmitter(ParticleEmitter e, Camera camera)
    {
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        bool local = e.Space == ParticleSpace.Local;
        var particles = e.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var at = e.WorldPosition(p);
            float half = e.SizeOf(p) * 0.5f;
            Vector3 a, b;
            if (e.Stretch > 0f && p.Velocity.LengthSquared() > 1e-6f)
            {
                // Half the streak, in world space; a local emitter's velocity is turned from its
                // own axes first. At speed 4, stretch 0.1 and size 0.1, along is 0.2 long and b
                // 0.25, giving a streak 0.5 long and 0.1 wide.
                var along = (local ? e.Transform.TransformDirection(p.Velocity) : p.Velocity) * (e.Stretch * 0.5f);
                var side = Vector3.Cross(along, at - eye);
                // Motion straight towards or away from the eye leaves no usable cross product, so
                // the camera's right axis sets the width.
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : right * half;
                a = side;
                b = along + (Vector3.Normalize(along) * half);
            }
            else
            {
                a = right * half;
                b = up * half;
            }

            var c = RaylibMath.ToRaylib(e.ColorOf(p));
            // Flushes early if four more vertices would not fit, so it must come before the first
            // corner or a quad could be split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(at - a - b, 0f, 1f);
            Corner(at + a - b, 1f, 1f);
            Corner(at + a + b, 1f, 0f);
            Corner(at - a + b, 0f, 0f);
        }

        return particles.Length;
    }

    static void Corner(Vector3 p, float u, float v)
    {
        // The texture coordinate is latched by the vertex call that follows, so this order
        // matters.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static TextureImage MakeDot(int size)
    {
        var image = new TextureImage(size, size) { Name = "particle dot", Wrap = Engine.Rendering.TextureWrap.Clamp };
        var pixels = image.EditPixels();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples pixel centres on a −1 to 1 square. Alpha is the square root of one minus
                // the distance from the middle: at distance 0.75 it is 0.5, stored as 127, and
                // from 1 outwards it is 0. The colour stays white so the particle's own colour
                // tints it.
                float dx = ((x + 0.5f) / size * 2f) - 1f;
                float dy = ((y + 0.5f) / size * 2f) - 1f;
                float alpha = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                pixels[(y * size) + x] = new Color32(255, 255, 255, (byte)(MathF.Sqrt(alpha) * 255f));
            }
        }

        return image;
    }
}
