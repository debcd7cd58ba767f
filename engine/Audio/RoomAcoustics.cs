namespace Engine.Audio;

/// <summary>
/// How a place answers a sound: <paramref name="Size"/> scales the reverb's delays (1 a street's width),
/// <paramref name="DecaySeconds"/> is the time for the tail to fall 60 dB, <paramref name="Brightness"/> 0..1 how
/// much treble each bounce keeps (snow and leaves swallow it, metal keeps it), <paramref name="Wet"/> the tail's level,
/// and a slap-back echo off near walls (<paramref name="SlapSeconds"/> after the sound, at <paramref name="SlapLevel"/>).
/// </summary>
public readonly record struct RoomAcoustics(float Size, float DecaySeconds, float Brightness, float Wet, float SlapSeconds = 0f, float SlapLevel = 0f)
{
    /// <summary>Flat open ground: a faint, short spread and nothing coming back.</summary>
    public static RoomAcoustics OpenDesert { get; } = new(1.3f, 0.7f, 0.55f, 0.12f);

    /// <summary>House fronts on both sides: a clear slap-back and a mid-length tail.</summary>
    public static RoomAcoustics TownStreets { get; } = new(0.9f, 1.3f, 0.6f, 0.22f, 0.085f, 0.32f);

    /// <summary>Containers and sheds: short, bright and ringing.</summary>
    public static RoomAcoustics MetalYard { get; } = new(0.55f, 1.6f, 0.9f, 0.26f, 0.04f, 0.2f);

    /// <summary>Trunks scatter, leaves soak up the top: a soft, dark wash.</summary>
    public static RoomAcoustics Forest { get; } = new(1.4f, 1.1f, 0.3f, 0.2f, 0.16f, 0.08f);

    /// <summary>Snow swallows almost everything: short and dull.</summary>
    public static RoomAcoustics SnowBase { get; } = new(1.1f, 0.55f, 0.2f, 0.1f, 0.12f, 0.06f);

    /// <summary>The menu: a small, nearly dry room.</summary>
    public static RoomAcoustics Dry { get; } = new(0.4f, 0.3f, 0.6f, 0.05f);
}
