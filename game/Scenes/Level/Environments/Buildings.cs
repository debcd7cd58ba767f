/*
 * Generates building meshes out of plain boxes and tilted slabs, and keeps each one for reuse. For
 * looks a mesh up under a lock and calls Make on a miss; Make stacks walls, roof, door, base and
 * windows into one MeshBuilder, with Door and Window adding their parts to it. The result is
 * sorted by surface and shaded near the ground before it is stored. The origin is the middle of
 * the footprint at ground level, which AreaBuilder.Building relies on when it fits a collider to
 * the same size.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>Buildings of a style and size, with a door and windows on the front (−Z) face; one mesh per style and size.</summary>
public static class Buildings
{
    /// <summary>
    /// The key holds the style's name, not its colours or floors, so two styles that share a name
    /// and size would get the same mesh. Callers share the stored mesh too: changing it changes
    /// every building that shows it.
    /// </summary>
    static readonly Dictionary<(string, Vector3), Mesh> Made = new();
    static readonly Lock Gate = new();

    public static Mesh For(BuildingStyle style, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(style);
        // Held while Make runs, so two threads asking for the same building cannot both build it.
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
            // Each slab is centred a quarter of the depth from the middle, so the extra 0.4 splits
            // into 0.2 past the ridge and 0.2 of eave. With d = 6, run is 3.4, slope about 3.72
            // and rise about 0.76, half the slab's climb, which puts the middle of its low edge at
            // wall height.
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

        // Just outside the wall face, so the thin boxes of door and windows show instead of lying
        // buried in the wall.
        float front = -d * 0.5f - 0.03f;
        Door(b, style, front);
        // A darker base where the walls meet the street, and on a flat roof a band under the parapet's top.
        b.AddBox(new Vector3(0f, 0.2f, 0f), new Vector3(w + 0.04f, 0.4f, d + 0.04f), 0, style.MudWalls ? Tint.AdobeDark : Tint.Plinth);
        float floor = h / style.Floors;
        for (int f = 0; f < style.Floors; f++)
        {
            // Columns start 1.5 in from one end and step 2.4, so they need not be symmetrical. A
            // width of 8 gives x = -2.5, -0.1 and 2.3; a width under 3 gives none.
            for (float x = -w * 0.5f + 1.5f; x <= w * 0.5f - 1.5f; x += 2.4f)
            {
                // Keeps the ground floor clear round the door. The skip covers the back wall as
                // well, so with a width of 8 the column at -0.1 has no ground-floor window on
                // either side.
                if (f == 0 && MathF.Abs(x) < 1.4f)
                {
                    continue;
                }

                float y = (f * floor) + (floor * 0.55f);
                Window(b, style, new Vector3(x, y, front), -1f);
                Window(b, style, new Vector3(x, y, d * 0.5f + 0.03f), 1f);
            }
        }

        var mesh = SurfaceSort.BySurface(b.Build($"{style.Name} {w}x{h}x{d}"));
        ContactShade.NearGround(mesh, reach: 1.6f);
        return mesh;
    }

    /// <summary>A doorway with its frame, a panelled door set back in it, a step, and over a shop's door its sign.</summary>
    static void Door(MeshBuilder b, BuildingStyle style, float front)
    {
        // Each layer ends further out than the one behind it: opening 0.04 beyond front, door
        // 0.05, panels 0.065, side posts 0.10. Keep that order when changing depths, or a layer
        // disappears.
        b.AddBox(new Vector3(0f, 1.1f, front), new Vector3(1.3f, 2.2f, 0.08f), 0, Tint.Opening);
        if (!style.MudWalls)
        {
            b.AddBox(new Vector3(0f, 1.06f, front - 0.02f), new Vector3(1.1f, 2.1f, 0.06f), 0, Tint.Door);
            b.AddBox(new Vector3(0f, 1.45f, front - 0.05f), new Vector3(0.8f, 0.7f, 0.03f), 0, Tint.WoodDark);
            b.AddBox(new Vector3(0f, 0.6f, front - 0.05f), new Vector3(0.8f, 0.6f, 0.03f), 0, Tint.WoodDark);
            b.AddBox(new Vector3(0.62f, 1.1f, front - 0.05f), new Vector3(0.1f, 2.3f, 0.1f), 0, style.Trim);
            b.AddBox(new Vector3(-0.62f, 1.1f, front - 0.05f), new Vector3(0.1f, 2.3f, 0.1f), 0, style.Trim);
        }

        b.AddBox(new Vector3(0f, 2.3f, front - 0.05f), new Vector3(1.7f, 0.16f, 0.14f), 0, style.Trim);
        b.AddBox(new Vector3(0f, 0.06f, front - 0.3f), new Vector3(1.6f, 0.12f, 0.5f), 0, style.MudWalls ? Tint.AdobeDark : Tint.Concrete);
        if (style.Sign)
        {
            b.AddBox(new Vector3(0f, 2.85f, front - 0.08f), new Vector3(3.2f, 0.7f, 0.12f), 0, Tint.Sign);
            b.AddBox(new Vector3(0f, 2.85f, front - 0.15f), new Vector3(2.4f, 0.22f, 0.02f), 0, Tint.SignText);
        }
    }

    /// <summary>A window on a wall facing <paramref name="facing"/> along Z: frame, two-tone pane with a cross bar,
    /// a sill below and a lintel above (shutters of wood on adobe).</summary>
    static void Window(MeshBuilder b, BuildingStyle style, Vector3 at, float facing)
    {
        var frame = style.MudWalls ? Tint.Wood : Tint.Frame;
        // Points out of the wall, so facing must be -1 on the front and 1 on the back. Frame,
        // panes and bars then end 0.04, 0.06 and 0.07 out from the window's centre.
        var o = new Vector3(0f, 0f, facing * 0.02f);
        b.AddBox(at, new Vector3(1.06f, 1.16f, 0.08f), 0, frame);
        b.AddBox(at + o + new Vector3(0f, -0.2f, 0f), new Vector3(0.86f, 0.56f, 0.08f), 0, Tint.WindowPane);
        b.AddBox(at + o + new Vector3(0f, 0.28f, 0f), new Vector3(0.86f, 0.4f, 0.08f), 0, Tint.WindowSky);
        b.AddBox(at + (o * 2f), new Vector3(0.06f, 0.96f, 0.06f), 0, frame);
        // Sits at 0.08, where the lower and upper panes meet, and covers the seam.
        b.AddBox(at + (o * 2f) + new Vector3(0f, 0.08f, 0f), new Vector3(0.86f, 0.06f, 0.06f), 0, frame);
        b.AddBox(at + new Vector3(0f, -0.62f, facing * 0.08f), new Vector3(1.24f, 0.1f, 0.22f), 0, style.MudWalls ? Tint.AdobeDark : Tint.Concrete);
        b.AddBox(at + new Vector3(0f, 0.64f, facing * 0.04f), new Vector3(1.2f, 0.12f, 0.12f), 0, style.Trim);
        if (style.MudWalls)
        {
            b.AddBox(at + new Vector3(-0.72f, 0f, facing * 0.06f), new Vector3(0.36f, 1.1f, 0.05f), 0, Tint.Shutter);
            b.AddBox(at + new Vector3(0.72f, 0f, facing * 0.06f), new Vector3(0.36f, 1.1f, 0.05f), 0, Tint.Shutter);
        }
    }
}
