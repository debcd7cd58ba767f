/*
 * Builds a glove and forearm as one coloured mesh, sized from the width and depth of the held
 * part. For picks a layout by the kind of hold, adds the hand's boxes through Box and Fingers,
 * then runs three Limb tubes from wrist to elbow, all into one MeshBuilder. The hand's boxes turn
 * with the hold's slant, while the elbow is given in the gun's own axes, so a raked grip does not
 * swing the far end of the arm. The hold's At is not used here, which leaves placing the mesh to
 * the caller.
 */
using System.Numerics;
using Engine.Rendering;

namespace Kit.Visuals.Guns;

/// <summary>
/// Gloved low-poly hands with sleeved forearms that run out of the view, each made around the point it holds (its
/// mesh's origin), in the gun's space.
/// </summary>
internal static class HandMeshes
{
    static readonly Color32 Glove = new(92, 100, 82);
    static readonly Color32 Knuckles = new(66, 72, 60);
    static readonly Color32 Sleeve = new(88, 104, 128);
    static readonly Color32 Cuff = new(62, 74, 94);
    static readonly Mesh UnitBox = MeshShapes.UnitBox();
    /// <summary>
    /// Radius 0.5 and length 1 along Y, so Limb can scale it directly by thickness and length.
    /// </summary>
    static readonly Mesh UnitArm = MeshShapes.Cylinder(0.5f, 1f, 6);

    public static Mesh For(HandHold hold, string name)
    {
        var b = new MeshBuilder();
        // Turns about the held point: at a slant of -16, a point 0.04 below it moves back by about
        // 0.011.
        var frame = Matrix4x4.CreateRotationX(hold.Slant * (MathF.PI / 180f));
        float w = hold.Width, d = hold.Depth;
        Vector3 wrist, elbow;
        switch (hold.Kind)
        {
            case HandHoldKind.Grip:
                Box(b, frame, new Vector3((w / 2f) + 0.009f, -0.004f, 0.004f), new Vector3(0.016f, 0.072f, d + 0.012f), Knuckles);
                Box(b, frame, new Vector3(0.004f, 0.03f, (d / 2f) + 0.01f), new Vector3(w + 0.018f, 0.024f, 0.02f), Glove);
                Fingers(b, frame, new Vector3(0.002f, 0.021f, (-d / 2f) - 0.008f), new Vector3(0f, -0.019f, 0f), new Vector3(w + 0.014f, 0.015f, 0.016f));
                Box(b, frame, new Vector3((-w / 2f) - 0.006f, -0.006f, (-d / 2f) + 0.005f), new Vector3(0.01f, 0.074f, 0.016f), Glove);
                Box(b, frame, new Vector3((-w / 2f) - 0.007f, 0.036f, -0.004f), new Vector3(0.013f, 0.015f, 0.046f), Glove);
                wrist = Vector3.Transform(new Vector3(0.014f, -0.012f, (d / 2f) + 0.028f), frame);
                elbow = new Vector3(0.14f, -0.36f, 0.24f);
                break;
            case HandHoldKind.Cup:
                Box(b, frame, new Vector3((-w / 2f) - 0.024f, -0.008f, 0f), new Vector3(0.016f, 0.07f, d + 0.006f), Knuckles);
                // These fingers start 0.018 further forward than the Grip ones, which leaves 0.002
                // between the two hands' fingers when both share a hold.
                Fingers(b, frame, new Vector3(0.004f, 0.014f, (-d / 2f) - 0.026f), new Vector3(0f, -0.019f, 0f), new Vector3(w + 0.05f, 0.015f, 0.016f));
                Box(b, frame, new Vector3((-w / 2f) - 0.015f, 0.04f, -0.03f), new Vector3(0.013f, 0.015f, 0.046f), Glove);
                wrist = Vector3.Transform(new Vector3((-w / 2f) - 0.028f, -0.03f, 0.033f), frame);
                elbow = new Vector3(-0.17f, -0.36f, 0.22f);
                break;
            // Fore and any undefined kind land here. Depth is now the part's height, so the palm
            // goes below it and the fingers are spaced along Z.
            default:
                Box(b, frame, new Vector3(0f, (-d / 2f) - 0.009f, 0.004f), new Vector3(w + 0.004f, 0.018f, 0.075f), Knuckles);
                Fingers(b, frame, new Vector3((w / 2f) + 0.007f, -d * 0.1f, -0.03f), new Vector3(0f, 0f, 0.02f), new Vector3(0.013f, d * 0.75f, 0.015f));
                Box(b, frame, new Vector3((-w / 2f) - 0.007f, -d * 0.15f, -0.012f), new Vector3(0.013f, 0.016f, 0.05f), Glove);
                Box(b, frame, new Vector3((-w / 2f) - 0.003f, (-d / 2f) - 0.005f, 0.03f), new Vector3(0.02f, 0.024f, 0.034f), Glove);
                wrist = new Vector3(-0.02f, (-d / 2f) - 0.026f, 0.043f);
                elbow = new Vector3(-0.14f, -0.34f, 0.3f);
                break;
        }

        // The wrist a six-sided tube like the arm, not a block, as seen from behind through the sights.
        var along = Vector3.Normalize(elbow - wrist);
        // Each tube starts before the last one ends (0.012 against 0.02, then 0.032 against
        // 0.036), so no gap opens as they thicken towards the sleeve.
        Limb(b, wrist - (along * 0.016f), wrist + (along * 0.02f), 0.036f, Glove);
        Limb(b, wrist + (along * 0.012f), wrist + (along * 0.036f), 0.046f, Cuff);
        Limb(b, wrist + (along * 0.032f), elbow, 0.052f, Sleeve);
        return b.Build(name);
    }

    /// <summary>Four fingers side by side, a little apart so that they read as fingers: the first at <paramref name="first"/>, the next a <paramref name="step"/> on.</summary>
    static void Fingers(MeshBuilder b, Matrix4x4 frame, Vector3 first, Vector3 step, Vector3 size)
    {
        // The step has to exceed the finger's size along it to leave a gap: 0.019 against 0.015
        // leaves 0.004 on a grip.
        for (int i = 0; i < 4; i++)
        {
            Box(b, frame, first + (step * i), size, Glove);
        }
    }

    /// <summary>
    /// Scale, then move, then frame: the slant comes last so that it carries the box round the held
    /// point instead of tilting it in place.
    /// </summary>
    static void Box(MeshBuilder b, Matrix4x4 frame, Vector3 centre, Vector3 size, Color32 color) =>
        b.Add(UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * frame, 0, color);

    /// <summary>A six-sided tube from one point to another.</summary>
    static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color32 color)
    {
        // The two ends must differ, since the direction is divided by the length. The tube stands
        // along Y and is turned about the axis square to both: for a limb along +Z, 90 degrees
        // about X.
        var d = to - from;
        float length = d.Length();
        var axis = Vector3.Cross(Vector3.UnitY, d / length);
        // Rounding can push the dot product just past 1, where Acos gives NaN.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d / length), -1f, 1f));
        // A vertical limb has no usable axis to normalise; the tube looks the same either end up,
        // so it needs no turn.
        var turn = axis.LengthSquared() > 1e-8f ? Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle) : Matrix4x4.Identity;
        b.Add(UnitArm, Matrix4x4.CreateScale(thickness, length, thickness) * turn * Matrix4x4.CreateTranslation((from + to) * 0.5f), 0, color);
    }
}
