namespace Engine.Audio;

/// <summary>
/// What sets one gun's report apart, in the order it is heard: the crack (a bullet past the speed of sound
/// cracks sharper and higher), the muzzle blast darkening as it spreads, the body of its calibre (a thump that
/// drops in pitch), its action (the parts that move after the shot, each a <see cref="ActionClack"/>, and a
/// spring's ring), and a short tail of its own that the room then colours.
/// </summary>
public sealed record GunshotStyle
{
    public float Length { get; init; }

    public float CrackLevel { get; init; }

    public float CrackHighPass { get; init; }

    /// <summary>Seconds the crack lasts: shorter is sharper.</summary>
    public float CrackDecay { get; init; }

    public float BlastLevel { get; init; } = 1f;

    public float BlastBright { get; init; }

    public float BlastDull { get; init; }

    public float BlastDecay { get; init; }

    public float BodyFrom { get; init; }

    public float BodyTo { get; init; }

    public float BodyDecay { get; init; }

    public float BodyLevel { get; init; }

    /// <summary>A mid-band growl in the body: the AK's rough bark; 0 for none.</summary>
    public float Growl { get; init; }

    public float GrowlPitch { get; init; } = 90f;

    public ActionClack[] Action { get; init; } = [];

    /// <summary>A spring or buffer ringing after the shot (the M4's "boing"); pitch 0 for none.</summary>
    public float RingPitch { get; init; }

    public float RingLevel { get; init; }

    public float RingDecay { get; init; } = 0.05f;

    public float TailLevel { get; init; }

    public float TailDecay { get; init; }

    public float TailBright { get; init; }

    public float Drive { get; init; }

    /// <summary>9 mm: a snappy crack, a short light body, the slide's clack back and home, a brief tail.</summary>
    public static GunshotStyle Pistol { get; } = new()
    {
        Length = 0.42f,
        CrackLevel = 0.9f, CrackHighPass = 3000f, CrackDecay = 0.0025f,
        BlastLevel = 0.8f, BlastBright = 7000f, BlastDull = 1400f, BlastDecay = 0.022f,
        BodyFrom = 240f, BodyTo = 110f, BodyDecay = 0.025f, BodyLevel = 0.35f,
        Action = [new(0.018f, 3400f, 0.45f), new(0.07f, 2600f, 0.55f)],
        TailLevel = 0.16f, TailDecay = 0.07f, TailBright = 2600f,
        Drive = 1.8f,
    };

    /// <summary>5.56 mm: a whip-sharp supersonic crack, a tight mid body, the buffer spring's ring, a bright short tail.</summary>
    public static GunshotStyle M4 { get; } = new()
    {
        Length = 0.5f,
        CrackLevel = 1.2f, CrackHighPass = 5000f, CrackDecay = 0.0015f,
        BlastLevel = 0.85f, BlastBright = 11000f, BlastDull = 2800f, BlastDecay = 0.026f,
        BodyFrom = 180f, BodyTo = 90f, BodyDecay = 0.03f, BodyLevel = 0.4f,
        Action = [new(0.028f, 4200f, 0.35f)],
        RingPitch = 1150f, RingLevel = 0.12f, RingDecay = 0.06f,
        TailLevel = 0.2f, TailDecay = 0.1f, TailBright = 5000f,
        Drive = 2.2f,
    };

    /// <summary>7.62 mm: a heavier crack, a rough growling body, the long bolt's heavy clatter, a darker tail.</summary>
    public static GunshotStyle Ak47 { get; } = new()
    {
        Length = 0.6f,
        CrackLevel = 0.9f, CrackHighPass = 3500f, CrackDecay = 0.002f,
        BlastLevel = 1f, BlastBright = 4200f, BlastDull = 600f, BlastDecay = 0.055f,
        BodyFrom = 115f, BodyTo = 50f, BodyDecay = 0.065f, BodyLevel = 0.65f,
        Growl = 0.4f, GrowlPitch = 80f,
        Action = [new(0.03f, 1500f, 0.6f), new(0.052f, 1100f, 0.5f), new(0.075f, 1800f, 0.35f)],
        TailLevel = 0.3f, TailDecay = 0.17f, TailBright = 1300f,
        Drive = 3.2f,
    };

    /// <summary>12 gauge: a wide, dull boom with little crack, a deep long body and a rolling tail, then the pump racked back and forward.</summary>
    public static GunshotStyle Shotgun { get; } = new()
    {
        Length = 0.9f,
        CrackLevel = 0.35f, CrackHighPass = 2200f, CrackDecay = 0.004f,
        BlastLevel = 1.1f, BlastBright = 3200f, BlastDull = 220f, BlastDecay = 0.09f,
        BodyFrom = 85f, BodyTo = 36f, BodyDecay = 0.12f, BodyLevel = 0.8f,
        Growl = 0.12f, GrowlPitch = 60f,
        Action = [new(0.5f, 1300f, 0.6f), new(0.52f, 2400f, 0.4f), new(0.68f, 1700f, 0.7f), new(0.69f, 3000f, 0.35f)],
        TailLevel = 0.42f, TailDecay = 0.24f, TailBright = 900f,
        Drive = 3f,
    };
}
