using System.Numerics;
using Engine.Audio;
using Engine.Hosting;

namespace Kit.Effects;

/// <summary>The kit's one-shot positional sound player, over the engine's pooled one-shots and the synthesised clips.</summary>
public static class KitSound
{
    static readonly SoundLibrary Library = new();
    static readonly Dictionary<Weapons.WeaponStats, (SoundClip Reload, SoundClip Draw)> HandlingClips = new(ReferenceEqualityComparer.Instance);

    /// <summary>Off in benchmarks that measure the kit alone.</summary>
    public static bool Enabled { get; set; } = true;

    public static SoundClip Clip(string name) => Library.Get(name);

    /// <summary>A gun's report, defined from its style the first time the name is asked for.</summary>
    public static SoundClip Gunshot(string name, GunshotStyle report)
    {
        Library.DefineGunshot(name, report);
        return Library.Get(name);
    }

    /// <summary>A gun's reload, fitted to its reload time, defined the first time it is asked for.</summary>
    internal static SoundClip Reload(Weapons.WeaponStats gun) => Handling(gun).Reload;

    /// <summary>A gun brought up.</summary>
    internal static SoundClip Draw(Weapons.WeaponStats gun) => Handling(gun).Draw;

    // Kept by gun, so a reload in play looks its clips up without making their names again.
    static (SoundClip Reload, SoundClip Draw) Handling(Weapons.WeaponStats gun)
    {
        ArgumentNullException.ThrowIfNull(gun);
        lock (HandlingClips)
        {
            if (HandlingClips.TryGetValue(gun, out var clips))
            {
                return clips;
            }
        }

        Library.DefineHandling(gun.Sound, gun.HandlingSound, gun.ReloadTime);
        var made = (Library.Get(SoundLibrary.ReloadName(gun.Sound)), Library.Get(SoundLibrary.DrawName(gun.Sound)));
        lock (HandlingClips)
        {
            HandlingClips[gun] = made;
        }

        return made;
    }

    /// <summary>
    /// A pitch a few per cent either side of 1 for the <paramref name="count"/>th shot, so a burst is not one
    /// sample over and over. From the count, not the game's random numbers, so sound never changes how a run plays.
    /// </summary>
    internal static float ShotPitch(int count)
    {
        const float Golden = 0.618034f;
        float spread = (count * Golden) % 1f;
        return 1f + (0.04f * ((2f * spread) - 1f));
    }

    /// <summary>Makes the name known as that gun's report (made on first use or by the warm-up), e.g. when the gun is built.</summary>
    public static void DefineGunshot(string name, GunshotStyle report) => Library.DefineGunshot(name, report);

    /// <summary>The clip when it is made already; otherwise starts making it on a worker and gives null.</summary>
    internal static SoundClip? ClipIfMade(string name)
    {
        if (Library.TryGetMade(name, out var clip))
        {
            return clip;
        }

        Library.Prepare(name);
        return null;
    }

    /// <summary>Makes every clip on a worker thread, so no level waits for its music to be synthesised.</summary>
    public static Task WarmUpAsync() => Task.Run(Library.GenerateAll);

    /// <summary>Plays a clip once at a position: volume, spatial blend (0 flat, 1 positional), pitch, falloff distances.</summary>
    public static void PlayClipAt(EngineHost host, SoundClip? clip, Vector3 position, float volume = 1f, float spatialBlend = 1f, float pitch = 1f, float minDistance = 1f, float maxDistance = 80f)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (clip is null || !Enabled)
        {
            return;
        }

        PositionalSound.Play(host, clip, position, volume, spatialBlend, pitch, minDistance, maxDistance);
    }

    /// <summary>Plays a clip of the library by name.</summary>
    internal static void PlayAt(EngineHost host, string name, Vector3 position, float volume = 1f, float spatialBlend = 1f, float pitch = 1f, float minDistance = 1f, float maxDistance = 80f)
    {
        if (!Enabled)
        {
            return;
        }

        PlayClipAt(host, Library.Get(name), position, volume, spatialBlend, pitch, minDistance, maxDistance);
    }
}
