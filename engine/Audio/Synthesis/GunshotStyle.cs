namespace Engine.Audio;

/// <summary>
/// What sets one gun's report apart: the length, the brightness and decay of the muzzle blast, the
/// pitch drop and weight of the low thump, the room tail, an optional gritty buzz and the saturation.
/// </summary>
public readonly record struct GunshotStyle(
    float Length,
    float CrackHighPass,
    float BlastBright,
    float BlastDull,
    float BlastDecay,
    float ThumpFrom,
    float ThumpTo,
    float ThumpDecay,
    float ThumpLevel,
    float TailLevel,
    float TailDecay,
    float TailBright,
    float Grit,
    float Drive)
{
    public static GunshotStyle Pistol { get; } = new(0.38f, 2500f, 6000f, 900f, 0.03f, 190f, 75f, 0.04f, 0.4f, 0.25f, 0.09f, 1800f, 0f, 2f);

    /// <summary>Heaviest: a dull, long blast, a deep thump and a long rolling tail.</summary>
    public static GunshotStyle Shotgun { get; } = new(0.85f, 1800f, 3500f, 250f, 0.08f, 115f, 38f, 0.09f, 0.65f, 0.45f, 0.25f, 950f, 0.12f, 3f);

    /// <summary>Rough and mid-heavy, with a buzzy crunch.</summary>
    public static GunshotStyle Ak47 { get; } = new(0.48f, 2200f, 4200f, 550f, 0.05f, 145f, 55f, 0.05f, 0.5f, 0.32f, 0.13f, 1300f, 0.25f, 3.5f);

    /// <summary>Tight and bright, a short snappy tail.</summary>
    public static GunshotStyle M4 { get; } = new(0.4f, 3200f, 8000f, 1300f, 0.028f, 210f, 85f, 0.03f, 0.32f, 0.24f, 0.1f, 2600f, 0.06f, 2.2f);
}
