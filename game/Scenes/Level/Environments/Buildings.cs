using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>Buildings of a style and size, with a door and windows on the front (−Z) face; one mesh per style and size.</summary>
public static class Buildings
{
    static readonly Dictionary<(string, Vector3), Mesh> Made = new();
    static readonly Lock Gate = new();

    public static Mesh For(BuildingStyle style, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(style);
        lock (Gate)
        {
            if (!Made.TryGetValue((style.Name, size), out var mesh))
            {
                mesh = Make(style, size);
                Made[(style.Name, size)] = mesh;
            }

            return mesh;
        }
    }

    static Mesh Make(BuildingStyle style, Vector3 size)
    {
        var b = new MeshBuilder();
        float w = size.X;
        float h = size.Y;
        float d = size.Z;
        b.AddBox(new Vector3(0f, h * 0.5f, 0f), size, 0, style.Wall);
        if (style.Pitched)
        {
            float run = (d * 0.5f) + 0.4f;
            float tilt = 24f;
            float slope = run / MathF.Cos(tilt * (MathF.PI / 180f));
            float rise = run * MathF.Tan(tilt * (MathF.PI / 180f)) * 0.5f;
            b.Slab(new Vector3(0f, h + rise, -d * 0.25f), new Vector3(w + 0.6f, 0.15f, slope), style.Roof, pitch: tilt);
            b.Slab(new Vector3(0f, h + rise, d * 0.25f), new Vector3(w + 0.6f, 0.15f, slope), style.Roof, pitch: -tilt);
        }
        else
        {
            b.AddBox(new Vector3(0f, h + 0.05f, 0f), new Vector3(w + 0.2f, 0.1f, d + 0.2f), 0, style.Roof);
            b.AddBox(new Vector3(0f, h + 0.3f, -d * 0.5f), new Vector3(w + 0.2f, 0.5f, 0.2f), 0, style.Wall);
            b.AddBox(new Vector3(0f, h + 0.3f, d * 0.5f), new Vector3(w + 0.2f, 0.5f, 0.2f), 0, style.Wall);
        }

        float front = -d * 0.5f - 0.03f;
        b.AddBox(new Vector3(0f, 1.1f, front), new Vector3(1.3f, 2.2f, 0.08f), 0, Tint.Opening);
        b.AddBox(new Vector3(0f, 2.3f, front - 0.05f), new Vector3(1.7f, 0.16f, 0.14f), 0, style.Trim);
        float floor = h / style.Floors;
        for (int f = 0; f < style.Floors; f++)
        {
            for (float x = -w * 0.5f + 1.5f; x <= w * 0.5f - 1.5f; x += 2.4f)
            {
                if (f == 0 && MathF.Abs(x) < 1.4f)
                {
                    continue;
                }

                float y = (f * floor) + (floor * 0.55f);
                b.AddBox(new Vector3(x, y, front), new Vector3(0.9f, 1f, 0.08f), 0, Tint.Glass);
                b.AddBox(new Vector3(x, y, d * 0.5f + 0.03f), new Vector3(0.9f, 1f, 0.08f), 0, Tint.Glass);
            }
        }

        var mesh = SurfaceSort.BySurface(b.Build($"{style.Name} {w}x{h}x{d}"));
        ContactShade.NearGround(mesh, reach: 1.6f);
        return mesh;
    }
}
