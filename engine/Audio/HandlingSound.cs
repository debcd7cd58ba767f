namespace Engine.Audio;

/// <summary>
/// How a gun sounds in the hands: its reload (a magazine out and in, or shells one by one, and then the slide,
/// the charging handle or the pump) fitted to the gun's reload time, and the draw. <see cref="Metal"/> is the
/// ring of its parts in Hz (a small pistol's high, a heavy rifle's low); <see cref="Weight"/> 0..1 how solidly they land.
/// </summary>
public sealed record HandlingSound
{
    /// <summary>Shells pushed in one by one (a pump gun); otherwise a magazine.</summary>
    public bool Shells { get; init; }

    /// <summary>The action after a magazine: a slide let go (a pistol) or a charging handle pulled (a rifle).</summary>
    public bool Slide { get; init; }

    public float Metal { get; init; } = 2400f;

    public float Weight { get; init; } = 0.5f;

    public static HandlingSound Pistol { get; } = new() { Slide = true, Metal = 3200f, Weight = 0.3f };

    public static HandlingSound M4 { get; } = new() { Metal = 2600f, Weight = 0.5f };

    public static HandlingSound Ak47 { get; } = new() { Metal = 1700f, Weight = 0.8f };

    public static HandlingSound Shotgun { get; } = new() { Shells = true, Metal = 1500f, Weight = 0.7f };
}
