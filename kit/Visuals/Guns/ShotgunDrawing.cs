/*
 * Builds the shotgun's blueprint out of boxes and tubes, with the muzzle towards −Z and +Y up.
 * Fixed parts go into the sketch first, then the pump and its ribs after the switch to the Action
 * piece. The blueprint returned pairs that sketch with colours, sight, muzzle and ejector points,
 * and hand holds that repeat coordinates of the drawn parts, so a part and its point must move
 * together.
 */
using System.Numerics;
using Engine.Rendering;
using static Kit.Visuals.Guns.GunFinish;

namespace Kit.Visuals.Guns;

/// <summary>
/// The combat shotgun: a wide barrel over a magazine tube, a ribbed olive pump and stock, a bright front post
/// in an open rear notch.
/// </summary>
internal static class ShotgunDrawing
{
    public static GunBlueprint Make()
    {
        // Shared by the grip's box and the right hand's hold, so moving it keeps the hand on the
        // grip.
        var grip = new Vector3(0f, -0.062f, 0.085f);
        // The pump's box, its ribs, the Action piece's point and the left hand's hold all use this
        // centre.
        var pump = new Vector3(0f, -0.012f, -0.34f);
        var s = new GunSketch();
        // Small overlaps keep details visible: the bore's tube ends at −0.6625, 0.0025 beyond the
        // barrel's end at −0.66, and the side port's outer face at 0.0265 clears the receiver's at
        // 0.025.
        s.Box(Metal, new Vector3(0f, 0.008f, -0.03f), new Vector3(0.05f, 0.064f, 0.22f))
            .Box(DarkMetal, new Vector3(0f, 0.043f, -0.03f), new Vector3(0.022f, 0.008f, 0.2f))
            .Box(Bore, new Vector3(0f, -0.0245f, -0.06f), new Vector3(0.03f, 0.004f, 0.08f))
            .Box(Bore, new Vector3(0.0255f, 0.014f, -0.04f), new Vector3(0.002f, 0.02f, 0.05f))
            .Tube(DarkMetal, 0f, 0.02f, -0.14f, -0.66f, 0.018f)
            .Tube(Bore, 0f, 0.02f, -0.655f, -0.6625f, 0.012f)
            .Box(DarkMetal, new Vector3(0f, 0.041f, -0.4f), new Vector3(0.008f, 0.006f, 0.5f))
            .Tube(Metal, 0f, -0.015f, -0.14f, -0.6f, 0.013f)
            .Tube(DarkMetal, 0f, -0.015f, -0.595f, -0.615f, 0.015f)
            .Box(DarkMetal, new Vector3(0f, 0.003f, -0.58f), new Vector3(0.024f, 0.054f, 0.016f))
            .Box(DarkMetal, new Vector3(0f, 0.052f, -0.64f), new Vector3(0.01f, 0.02f, 0.012f))
            .Box(Accent, new Vector3(0f, 0.068f, -0.64f), new Vector3(0.005f, 0.012f, 0.006f))
            .Box(DarkMetal, new Vector3(0f, 0.055f, -0.1f), new Vector3(0.024f, 0.02f, 0.03f))
            .Box(DarkMetal, new Vector3(-0.0065f, 0.0695f, -0.1f), new Vector3(0.005f, 0.009f, 0.008f))
            .Box(DarkMetal, new Vector3(0.0065f, 0.0695f, -0.1f), new Vector3(0.005f, 0.009f, 0.008f))
            .Box(DarkMetal, new Vector3(0f, -0.048f, 0.045f), new Vector3(0.01f, 0.006f, 0.05f))
            .Box(DarkMetal, new Vector3(0f, -0.035f, 0.02f), new Vector3(0.01f, 0.026f, 0.006f))
            .Box(DarkMetal, new Vector3(0f, -0.036f, 0.047f), new Vector3(0.005f, 0.018f, 0.006f), pitch: 10f)
            .Box(Grip, grip, new Vector3(0.034f, 0.095f, 0.048f), pitch: -18f)
            .Box(Furniture, new Vector3(0f, -0.018f, 0.2f), new Vector3(0.044f, 0.06f, 0.22f), pitch: 4f)
            .Box(Furniture, new Vector3(0f, -0.048f, 0.3f), new Vector3(0.046f, 0.112f, 0.06f))
            .Box(DarkMetal, new Vector3(0f, -0.048f, 0.336f), new Vector3(0.048f, 0.116f, 0.014f));

        s.In(GunPiece.Action, pump).Box(Furniture, pump, new Vector3(0.052f, 0.044f, 0.19f));
        // Five ribs centred on the pump, at offsets −0.07, −0.035, 0, 0.035 and 0.07, within its
        // half length of 0.095.
        for (int i = 0; i < 5; i++)
        {
            // Each rib is 0.003 wider and taller than the pump, so it stands 0.0015 proud on every
            // side instead of sharing its surface.
            s.Box(Grip, pump + new Vector3(0f, 0f, -0.07f + (i * 0.035f)), new Vector3(0.055f, 0.047f, 0.01f));
        }

        // Both sight points lie at 0.074, the top of the rear posts (0.0695 + 0.0045) and of the
        // front post (0.068 + 0.006), which keeps the sight line level. The holds repeat the tilt
        // and cross-section of the grip's and pump's boxes.
        return new GunBlueprint
        {
            Name = "Shotgun",
            Sketch = s,
            Colors = new GunColors(new Color32(100, 104, 114), new Color32(54, 56, 62), new Color32(120, 136, 78), new Color32(92, 104, 60), new Color32(255, 236, 150)),
            RearSight = new Vector3(0f, 0.074f, -0.1f),
            FrontSight = new Vector3(0f, 0.074f, -0.64f),
            Muzzle = new Vector3(0f, 0.02f, -0.665f),
            Ejector = new Vector3(0.026f, 0.014f, -0.04f),
            RightHand = new HandHold(grip, -18f, 0.034f, 0.048f, HandHoldKind.Grip),
            LeftHand = new HandHold(pump, 0f, 0.052f, 0.044f, HandHoldKind.Fore),
            MagazineOut = -Vector3.UnitY,
            MagazineBottom = new Vector3(0f, -0.03f, -0.06f),
        };
    }
}
