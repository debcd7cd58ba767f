/*
 * Draws the M4 as boxes and tubes and returns it with its colours, hand holds and anchor points.
 * Make lays down the body, Details adds the small surface parts while the body is still the
 * current piece, and all that follows the switch to Magazine moves with the magazine. Most shapes
 * are placed by literal numbers that depend on their neighbours' faces, and the sight, muzzle and
 * ejector points match shapes in the same way, so a change to one has to be carried through to the
 * others.
 */
using System.Numerics;
using Engine.Rendering;
using static Kit.Visuals.Guns.GunFinish;

namespace Kit.Visuals.Guns;

/// <summary>
/// The M4: a black receiver with the carry handle and its rear aperture, a tan fore-end railed top and bottom and
/// vented along its sides, tan grip and sloped stock, a ribbed magazine. The aperture is a wide ring round the front
/// post, so a target sitting on the post shows whole inside it.
/// </summary>
internal static class M4Drawing
{
    public static GunBlueprint Make()
    {
        // Shared on purpose: grip and fore place both a box and a hand, and the well is the
        // magazine's pivot, the top of its column and the base for its ribs.
        var grip = new Vector3(0f, -0.07f, 0.018f);
        var fore = new Vector3(0f, 0.008f, -0.27f);
        var well = new Vector3(0f, -0.064f, -0.09f);
        var s = new GunSketch();
        // The rear aperture is the gap between four boxes: the handle's top at y 0.072, the bar's
        // underside at 0.092 and the two posts' inner faces at x -0.009 and 0.009. Its middle, y
        // 0.082, is what RearSight repeats, so these boxes and that point must move together.
        s.Box(Metal, new Vector3(0f, 0.014f, -0.06f), new Vector3(0.04f, 0.044f, 0.2f))
            .Box(Metal, new Vector3(0f, -0.026f, -0.05f), new Vector3(0.036f, 0.036f, 0.15f))
            .Box(Metal, new Vector3(0f, -0.05f, -0.09f), new Vector3(0.036f, 0.03f, 0.062f))
            .Box(Bore, new Vector3(0.0205f, 0.016f, -0.06f), new Vector3(0.002f, 0.016f, 0.04f))
            .Box(DarkMetal, new Vector3(0.022f, 0.024f, -0.005f), new Vector3(0.01f, 0.012f, 0.02f))
            .Box(DarkMetal, new Vector3(0f, 0.066f, -0.055f), new Vector3(0.016f, 0.012f, 0.13f))
            .Box(DarkMetal, new Vector3(0f, 0.047f, -0.11f), new Vector3(0.016f, 0.026f, 0.018f))
            .Box(DarkMetal, new Vector3(0f, 0.047f, -0.002f), new Vector3(0.016f, 0.026f, 0.018f))
            .Box(DarkMetal, new Vector3(-0.0105f, 0.0835f, 0.002f), new Vector3(0.003f, 0.023f, 0.01f))
            .Box(DarkMetal, new Vector3(0.0105f, 0.0835f, 0.002f), new Vector3(0.003f, 0.023f, 0.01f))
            .Box(DarkMetal, new Vector3(0f, 0.0935f, 0.002f), new Vector3(0.024f, 0.003f, 0.01f))
            .Box(DarkMetal, new Vector3(0f, 0.037f, 0.034f), new Vector3(0.022f, 0.004f, 0.012f))
            .Box(Furniture, fore, new Vector3(0.046f, 0.046f, 0.2f))
            .Box(DarkMetal, new Vector3(0f, 0.034f, -0.27f), new Vector3(0.018f, 0.006f, 0.2f))
            .Box(DarkMetal, new Vector3(0f, 0.008f, -0.165f), new Vector3(0.05f, 0.05f, 0.012f))
            .Box(DarkMetal, new Vector3(0f, 0.008f, -0.372f), new Vector3(0.048f, 0.048f, 0.008f))
            .Tube(DarkMetal, 0f, 0.008f, -0.37f, -0.56f, 0.008f)
            .Tube(DarkMetal, 0f, 0.008f, -0.555f, -0.595f, 0.011f)
            .Tube(Bore, 0f, 0.008f, -0.59f, -0.598f, 0.006f)
            .Box(DarkMetal, new Vector3(0f, 0.036f, -0.4f), new Vector3(0.018f, 0.05f, 0.024f), pitch: -10f)
            .Box(Accent, new Vector3(0f, 0.07f, -0.4f), new Vector3(0.0026f, 0.024f, 0.004f))
            .Box(DarkMetal, new Vector3(-0.008f, 0.066f, -0.4f), new Vector3(0.003f, 0.018f, 0.01f))
            .Box(DarkMetal, new Vector3(0.008f, 0.066f, -0.4f), new Vector3(0.003f, 0.018f, 0.01f))
            .Box(Furniture, grip, new Vector3(0.03f, 0.085f, 0.042f), pitch: -18f)
            .Box(DarkMetal, new Vector3(0f, -0.05f, -0.02f), new Vector3(0.01f, 0.005f, 0.055f))
            .Box(DarkMetal, new Vector3(0f, -0.04f, -0.018f), new Vector3(0.005f, 0.016f, 0.006f), pitch: 10f)
            .Tube(DarkMetal, 0f, 0.006f, 0.04f, 0.26f, 0.014f)
            .Box(Furniture, new Vector3(0f, -0.012f, 0.22f), new Vector3(0.04f, 0.07f, 0.12f))
            .Box(DarkMetal, new Vector3(0f, -0.02f, 0.286f), new Vector3(0.042f, 0.09f, 0.014f));

        // Called before the switch to Magazine so that the rails, pins and stock parts stay on the
        // body.
        Details(s, fore);

        s.In(GunPiece.Magazine, well);
        // Two segments, leaning 4 and 10 degrees, bring the bottom to about y -0.207, z -0.108.
        var bottom = s.Column(DarkMetal, well, new Vector3(0.026f, 0.072f, 0.058f), 2, 4f, 6f);
        // The pitch of 10 matches the lower segment's lean (4 + 6), so the plate sits square on
        // its end; change the lean or bend and this must follow.
        s.Box(Metal, bottom + new Vector3(0f, 0.004f, -0.003f), new Vector3(0.03f, 0.01f, 0.064f), pitch: 10f);
        // The ribs pressed into the magazine's sides.
        for (int side = -1; side <= 1; side += 2)
        {
            // The magazine's sides are at x 0.013 either way, so each rib shows by only 0.0007.
            // One pitch of 6 serves the whole rib, between the segments' 4 and 10.
            s.Box(Metal, well + new Vector3(side * 0.0132f, -0.04f, -0.006f), new Vector3(0.001f, 0.06f, 0.012f), pitch: 6f)
                .Box(Metal, well + new Vector3(side * 0.0132f, -0.04f, 0.014f), new Vector3(0.001f, 0.06f, 0.008f), pitch: 6f);
        }

        // The front post's top (0.07 + 0.012) is level with the aperture's middle at y 0.082. The
        // muzzle point is 0.002 ahead of the Bore tube's end, and the ejector shares the side
        // port's y and z.
        return new GunBlueprint
        {
            Name = "M4",
            Sketch = s,
            Colors = new GunColors(new Color32(58, 61, 68), new Color32(34, 35, 40), new Color32(178, 152, 106), new Color32(160, 136, 94), new Color32(236, 232, 214)),
            RearSight = new Vector3(0f, 0.082f, 0.002f),
            FrontSight = new Vector3(0f, 0.082f, -0.4f),
            Muzzle = new Vector3(0f, 0.008f, -0.6f),
            Ejector = new Vector3(0.021f, 0.016f, -0.06f),
            RightHand = new HandHold(grip, -18f, 0.03f, 0.042f, HandHoldKind.Grip),
            LeftHand = new HandHold(fore, 0f, 0.046f, 0.046f, HandHoldKind.Fore),
            MagazineOut = Vector3.Normalize(new Vector3(0f, -1f, -0.08f)),
            MagazineBottom = bottom,
        };
    }

    /// <summary>What makes the silhouette an M4's: a railed, vented fore-end, the slotted flash hider, the charging
    /// handle, the takedown pins and the stock's slope and latch.</summary>
    static void Details(GunSketch s, Vector3 fore)
    {
        // Nine teeth above and below, from z -0.182 to -0.358, each 0.012 long with 0.010 between
        // them, which keeps them within the fore-end's -0.17 to -0.37.
        for (int i = 0; i < 9; i++)
        {
            // Only Z follows the fore-end; the heights and side offsets below are fixed, so moving
            // it up or making it wider means changing them by hand.
            float z = fore.Z + 0.088f - (i * 0.022f);
            s.Box(DarkMetal, new Vector3(0f, 0.0385f, z), new Vector3(0.02f, 0.004f, 0.012f))
                .Box(DarkMetal, new Vector3(0f, -0.0165f, z), new Vector3(0.02f, 0.004f, 0.012f));
            // Vents go in at i = 0, 2, 4 and 6, each centred half a step past its tooth. The last
            // tooth, 8, is even too, but its vent would reach z -0.382, beyond the fore-end's
            // front.
            if (i % 2 == 0 && i < 8)
            {
                s.Box(Bore, new Vector3(0.0232f, 0.014f, z - 0.011f), new Vector3(0.001f, 0.008f, 0.026f))
                    .Box(Bore, new Vector3(-0.0232f, 0.014f, z - 0.011f), new Vector3(0.001f, 0.008f, 0.026f));
            }
        }

        // Slots at z -0.565, -0.575 and -0.585, set into the top of the wider tube that spans
        // -0.555 to -0.595.
        for (int i = 0; i < 3; i++)
        {
            s.Box(Bore, new Vector3(0f, 0.0195f, -0.565f - (i * 0.01f)), new Vector3(0.003f, 0.004f, 0.006f));
        }

        // The three small boxes at x 0.0185 reach 0.0205, so they stand 0.0025 out of the lower
        // receiver's right side at 0.018; widening that box by more would hide them.
        s.Box(DarkMetal, new Vector3(0f, 0.04f, 0.052f), new Vector3(0.03f, 0.008f, 0.014f))
            .Box(DarkMetal, new Vector3(0.0185f, -0.02f, -0.115f), new Vector3(0.004f, 0.006f, 0.006f))
            .Box(DarkMetal, new Vector3(0.0185f, -0.016f, 0.015f), new Vector3(0.004f, 0.006f, 0.006f))
            .Box(DarkMetal, new Vector3(0.0185f, -0.03f, -0.074f), new Vector3(0.004f, 0.008f, 0.01f))
            .Box(Furniture, new Vector3(0f, 0.016f, 0.205f), new Vector3(0.036f, 0.018f, 0.1f), pitch: -6f)
            .Box(DarkMetal, new Vector3(0f, -0.05f, 0.21f), new Vector3(0.01f, 0.012f, 0.04f))
            .Box(DarkMetal, new Vector3(0f, -0.008f, -0.42f), new Vector3(0.006f, 0.01f, 0.012f));
    }
}
