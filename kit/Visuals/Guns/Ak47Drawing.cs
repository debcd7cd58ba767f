/*
 * Draws the AK-47 from hand-placed boxes and tubes and bundles the sketch with its colours and
 * anchor points. Make adds the body, has Details add to the same sketch, then switches the sketch
 * to the magazine piece, because a part belongs to whichever piece is current when it is added.
 * The sights, muzzle and ejector are typed in separately from the shapes they sit on, so moving
 * such a shape means moving its anchor as well.
 */
using System.Numerics;
using Engine.Rendering;
using static Kit.Visuals.Guns.GunFinish;

namespace Kit.Visuals.Guns;

/// <summary>The AK-47: a dark blued receiver with a ribbed dust cover, walnut fore-end and stock, a curved magazine, the sight block half-way along.</summary>
internal static class Ak47Drawing
{
    /// <summary>
    /// Makes a new sketch on each call; GunBlueprints wraps it in a Lazy, so its callers share one
    /// result.
    /// </summary>
    public static GunBlueprint Make()
    {
        // The grip and fore-end centres feed both a box and a hand hold, so the hands follow when
        // these change.
        var grip = new Vector3(0f, -0.066f, 0.045f);
        var fore = new Vector3(0f, -0.006f, -0.31f);
        var well = new Vector3(0f, -0.026f, -0.125f);
        var s = new GunSketch();
        // A new sketch starts on the Body piece. The Bore tube ends at z -0.703, 0.003 beyond the
        // wider tube's -0.7, so its dark end shows instead of being buried.
        s.Box(Metal, new Vector3(0f, 0f, -0.06f), new Vector3(0.04f, 0.056f, 0.3f))
            .Box(Metal, new Vector3(0f, 0.033f, -0.045f), new Vector3(0.035f, 0.012f, 0.27f))
            .Box(DarkMetal, new Vector3(0f, 0.036f, -0.19f), new Vector3(0.03f, 0.018f, 0.04f))
            .Box(DarkMetal, new Vector3(0f, 0.047f, -0.185f), new Vector3(0.02f, 0.006f, 0.05f))
            .Box(DarkMetal, new Vector3(-0.0065f, 0.052f, -0.17f), new Vector3(0.007f, 0.01f, 0.008f))
            .Box(DarkMetal, new Vector3(0.0065f, 0.052f, -0.17f), new Vector3(0.007f, 0.01f, 0.008f))
            .Tube(DarkMetal, 0f, 0.028f, -0.21f, -0.5f, 0.008f)
            .Box(Furniture, new Vector3(0f, 0.03f, -0.29f), new Vector3(0.03f, 0.024f, 0.15f))
            .Box(Furniture, fore, new Vector3(0.048f, 0.046f, 0.2f))
            .Tube(DarkMetal, 0f, 0.004f, -0.21f, -0.68f, 0.009f)
            .Tube(DarkMetal, 0f, 0.004f, -0.66f, -0.7f, 0.013f)
            .Tube(Bore, 0f, 0.004f, -0.695f, -0.703f, 0.006f)
            .Box(DarkMetal, new Vector3(0f, 0.016f, -0.5f), new Vector3(0.024f, 0.034f, 0.02f))
            .Box(DarkMetal, new Vector3(0f, 0.021f, -0.63f), new Vector3(0.018f, 0.03f, 0.02f))
            .Box(Accent, new Vector3(0f, 0.0465f, -0.63f), new Vector3(0.0034f, 0.021f, 0.005f))
            .Box(DarkMetal, new Vector3(-0.009f, 0.0465f, -0.63f), new Vector3(0.003f, 0.021f, 0.016f))
            .Box(DarkMetal, new Vector3(0.009f, 0.0465f, -0.63f), new Vector3(0.003f, 0.021f, 0.016f))
            .Box(Grip, grip, new Vector3(0.03f, 0.09f, 0.042f), pitch: -16f)
            .Box(DarkMetal, new Vector3(0f, -0.05f, 0f), new Vector3(0.01f, 0.005f, 0.06f))
            .Box(DarkMetal, new Vector3(0f, -0.038f, 0.002f), new Vector3(0.005f, 0.018f, 0.006f), pitch: 10f)
            .Box(Furniture, new Vector3(0f, -0.034f, 0.14f), new Vector3(0.034f, 0.044f, 0.12f), pitch: 10f)
            .Box(Furniture, new Vector3(0f, -0.062f, 0.265f), new Vector3(0.038f, 0.092f, 0.16f), pitch: 10f)
            .Box(DarkMetal, new Vector3(0f, -0.078f, 0.348f), new Vector3(0.04f, 0.096f, 0.012f), pitch: 10f)
            .Box(DarkMetal, new Vector3(0.024f, 0.018f, 0.02f), new Vector3(0.01f, 0.008f, 0.012f))
            .Box(DarkMetal, new Vector3(0.0215f, 0.008f, -0.05f), new Vector3(0.003f, 0.012f, 0.09f));

        // Has to come before the switch to Magazine, or these details would leave with the
        // magazine on a reload.
        Details(s);

        // The well is the pivot as well as the column's top, so the held magazine mesh has its
        // origin where it meets the gun.
        s.In(GunPiece.Magazine, well);
        // Four segments lean 6, 15, 24 and 33 degrees, which puts the bottom near y -0.230, z
        // -0.197.
        var bottom = s.Column(Grip, well, new Vector3(0.028f, 0.055f, 0.062f), 4, 6f, 9f);

        // Both sights sit at y 0.057, the top of the rear notch (0.052 + 0.005) and of the front
        // post (0.0465 + 0.0105), so the sight line runs level with the barrel.
        return new GunBlueprint
        {
            Name = "AK-47",
            Sketch = s,
            Colors = new GunColors(new Color32(66, 68, 76), new Color32(38, 39, 44), new Color32(146, 80, 42), new Color32(112, 56, 32), new Color32(236, 232, 214)),
            RearSight = new Vector3(0f, 0.057f, -0.17f),
            FrontSight = new Vector3(0f, 0.057f, -0.63f),
            Muzzle = new Vector3(0f, 0.004f, -0.705f),
            Ejector = new Vector3(0.022f, 0.02f, -0.06f),
            RightHand = new HandHold(grip, -16f, 0.03f, 0.042f, HandHoldKind.Grip),
            LeftHand = new HandHold(fore, 0f, 0.048f, 0.046f, HandHoldKind.Fore),
            MagazineOut = Vector3.Normalize(new Vector3(0f, -1f, -0.25f)),
            MagazineBottom = bottom,
        };
    }

    /// <summary>What makes the silhouette an AK's: the ribbed dust cover and its catch, the long selector lever, the
    /// rivets, the cleaning rod under the barrel, the slant brake and the sling loop.</summary>
    static void Details(GunSketch s)
    {
        // Ribs at z 0.045, -0.005, -0.055 and -0.105; each is sunk 0.0005 into the cover, whose
        // top is at y 0.039, so no gap shows.
        for (int i = 0; i < 4; i++)
        {
            s.Box(Metal, new Vector3(0f, 0.0395f, 0.045f - (i * 0.05f)), new Vector3(0.026f, 0.002f, 0.01f));
        }

        s.Box(DarkMetal, new Vector3(0f, 0.03f, 0.084f), new Vector3(0.02f, 0.01f, 0.012f))
            .Box(DarkMetal, new Vector3(0.0215f, 0.0f, 0.0f), new Vector3(0.003f, 0.008f, 0.11f), pitch: -6f)
            .Box(DarkMetal, new Vector3(0.0225f, -0.004f, 0.055f), new Vector3(0.005f, 0.014f, 0.012f))
            .Tube(DarkMetal, 0f, -0.012f, -0.41f, -0.62f, 0.003f)
            .Box(DarkMetal, new Vector3(0f, 0.006f, -0.688f), new Vector3(0.024f, 0.012f, 0.02f), pitch: 8f)
            .Box(DarkMetal, new Vector3(0f, -0.026f, -0.46f), new Vector3(0.006f, 0.012f, 0.012f));
        // A rivet on each side at z -0.16, -0.13 and -0.10, standing 0.0015 out of the receiver's
        // sides at x 0.02 and -0.02.
        for (int i = 0; i < 3; i++)
        {
            s.Box(DarkMetal, new Vector3(0.0205f, -0.018f, -0.16f + (i * 0.03f)), new Vector3(0.002f, 0.005f, 0.005f))
                .Box(DarkMetal, new Vector3(-0.0205f, -0.018f, -0.16f + (i * 0.03f)), new Vector3(0.002f, 0.005f, 0.005f));
        }
    }
}
