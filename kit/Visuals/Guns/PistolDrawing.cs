/*
 * Lays out the pistol in three pieces of one sketch: the fixed frame with grip and barrel, the
 * slide as the action, and the magazine inside the grip. Make adds them in that order, since each
 * call to In decides where the following shapes go. GripSlant and Turned keep the grip, magazine
 * and both hands on one slanted axis, and the returned blueprint repeats positions taken from the
 * shapes.
 */
using System.Numerics;
using Engine.Rendering;
using static Kit.Visuals.Guns.GunFinish;

namespace Kit.Visuals.Guns;

/// <summary>The pistol: compact, a silver slide over a black frame with grip panels, an orange front sight.</summary>
internal static class PistolDrawing
{
    /// <summary>
    /// Degrees of pitch; negative rakes the bottom of the grip toward the rear. Boxes, hands and
    /// Turned all read it, so changing it here keeps them aligned.
    /// </summary>
    const float GripSlant = -14f;

    public static GunBlueprint Make()
    {
        // One centre serves the grip, its panels, the magazine body and both hand holds.
        var grip = new Vector3(0f, -0.05f, 0.02f);
        var s = new GunSketch();
        s.Box(DarkMetal, new Vector3(0f, 0.006f, -0.045f), new Vector3(0.028f, 0.02f, 0.17f))
            .Box(Grip, grip, new Vector3(0.032f, 0.1f, 0.046f), pitch: GripSlant)
            .Box(Furniture, grip, new Vector3(0.0335f, 0.062f, 0.03f), pitch: GripSlant)
            .Box(DarkMetal, new Vector3(0f, 0.004f, 0.048f), new Vector3(0.028f, 0.012f, 0.022f))
            .Box(DarkMetal, new Vector3(0f, -0.027f, -0.03f), new Vector3(0.01f, 0.006f, 0.05f))
            .Box(DarkMetal, new Vector3(0f, -0.012f, -0.055f), new Vector3(0.01f, 0.03f, 0.006f))
            .Box(Bore, new Vector3(0f, -0.011f, -0.026f), new Vector3(0.005f, 0.018f, 0.006f), pitch: 10f)
            .Tube(DarkMetal, 0f, 0.03f, -0.14f, -0.153f, 0.0085f)
            .Tube(Bore, 0f, 0.03f, -0.15f, -0.1535f, 0.005f);

        // The sights and the ejection port are drawn in this piece and so belong to the slide,
        // while the barrel tubes above stay with the frame.
        s.In(GunPiece.Action, new Vector3(0f, 0.03f, 0f))
            .Box(Metal, new Vector3(0f, 0.03f, -0.052f), new Vector3(0.03f, 0.03f, 0.19f))
            .Box(Bore, new Vector3(0.0152f, 0.037f, -0.06f), new Vector3(0.002f, 0.012f, 0.032f))
            .Box(DarkMetal, new Vector3(0f, 0.05f, -0.138f), new Vector3(0.005f, 0.01f, 0.008f))
            .Box(Accent, new Vector3(0f, 0.051f, -0.1338f), new Vector3(0.0052f, 0.0045f, 0.001f))
            .Box(DarkMetal, new Vector3(-0.0075f, 0.05f, 0.036f), new Vector3(0.007f, 0.01f, 0.008f))
            .Box(DarkMetal, new Vector3(0.0075f, 0.05f, 0.036f), new Vector3(0.007f, 0.01f, 0.008f));
        // Ridges at z 0.016, 0.024 and 0.032, all short of the slide's rear end at 0.043; they are
        // 0.001 wider than the slide, so they show on both sides.
        for (int i = 0; i < 3; i++)
        {
            s.Box(DarkMetal, new Vector3(0f, 0.03f, 0.016f + (i * 0.008f)), new Vector3(0.031f, 0.022f, 0.003f));
        }

        // Follows the slant down from the grip's centre: 0.053 becomes about -0.0514 in y and
        // +0.0128 in z, giving (0, -0.1014, 0.0328). The plate there overlaps the grip's end by
        // 0.002 and closes it.
        var bottom = grip + Turned(new Vector3(0f, -0.053f, 0f));
        s.In(GunPiece.Magazine, bottom)
            .Box(DarkMetal, grip, new Vector3(0.024f, 0.094f, 0.036f), pitch: GripSlant)
            .Box(DarkMetal, bottom, new Vector3(0.034f, 0.01f, 0.05f), pitch: GripSlant);

        // Both sight points lie at y 0.055, the top of the posts (0.05 + 0.005). The two hands
        // share one hold and differ only in kind, and MagazineOut points down the slanted grip.
        return new GunBlueprint
        {
            Name = "Pistol",
            Sketch = s,
            Colors = new GunColors(new Color32(184, 190, 200), new Color32(60, 62, 68), new Color32(88, 84, 78), new Color32(66, 64, 62), new Color32(255, 150, 40)),
            RearSight = new Vector3(0f, 0.055f, 0.036f),
            FrontSight = new Vector3(0f, 0.055f, -0.138f),
            Muzzle = new Vector3(0f, 0.03f, -0.156f),
            Ejector = new Vector3(0.016f, 0.04f, -0.06f),
            RightHand = new HandHold(grip, GripSlant, 0.032f, 0.046f, HandHoldKind.Grip),
            LeftHand = new HandHold(grip, GripSlant, 0.032f, 0.046f, HandHoldKind.Cup),
            MagazineOut = Turned(-Vector3.UnitY),
            MagazineBottom = bottom,
        };
    }

    /// <summary>
    /// Rotates about the origin without moving, so it suits offsets and directions; a position
    /// needs its centre added afterwards.
    /// </summary>
    static Vector3 Turned(Vector3 v) => Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitX, GripSlant * (MathF.PI / 180f)));
}
