using System.Diagnostics.CodeAnalysis;

namespace Engine.Audio;

/// <summary>
/// Makes the game's clips by name (see <see cref="SoundNames"/>) on first request and keeps them. The same
/// seed gives the same samples on every run. Gun reports are not built in: each weapon brings its own
/// (<see cref="DefineGunshot"/>), so a new gun needs no row here. Safe to call from a loading thread and the main thread at once.
/// </summary>
public sealed class SoundLibrary
{
    public const int DefaultSeed = 20240611;

    static readonly Dictionary<string, Func<int, SoundClip>> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.Reload] = WeaponSounds.Reload,
        [SoundNames.Empty] = WeaponSounds.Empty,
        [SoundNames.Hit] = ImpactSounds.Hit,
        [SoundNames.Headshot] = ImpactSounds.Headshot,
        [SoundNames.Explosion] = ImpactSounds.Explosion,
        [SoundNames.Footstep] = seed => ImpactSounds.Footstep(SoundNames.Footstep, 0, seed),
        [SoundNames.ImpactSand] = SurfaceSounds.Sand,
        [SoundNames.ImpactStone] = SurfaceSounds.Stone,
        [SoundNames.ImpactWood] = SurfaceSounds.Wood,
        [SoundNames.ImpactMetal] = SurfaceSounds.Metal,
        [SoundNames.ImpactSnow] = SurfaceSounds.Snow,
        [SoundNames.NearMiss] = SurfaceSounds.NearMiss,
        [SoundNames.Footstep2] = seed => ImpactSounds.Footstep(SoundNames.Footstep2, 1, seed),
        [SoundNames.Footstep3] = seed => ImpactSounds.Footstep(SoundNames.Footstep3, 2, seed),
        [SoundNames.Footstep4] = seed => ImpactSounds.Footstep(SoundNames.Footstep4, 3, seed),
        [SoundNames.Hurt] = ImpactSounds.Hurt,
        [SoundNames.Pickup] = _ => CueSounds.Pickup(),
        [SoundNames.Beep] = _ => CueSounds.Beep(),
        [SoundNames.Click] = CueSounds.Click,
        [SoundNames.Focus] = CueSounds.Focus,
        [SoundNames.Defuse] = CueSounds.Defuse,
        [SoundNames.LetsGo] = CueSounds.LetsGo,
        [SoundNames.CallOut] = CueSounds.CallOut,
        [SoundNames.MusicMenu] = seed => MusicComposer.Render(MusicPiece.Menu, seed),
        [SoundNames.MusicLevel] = seed => MusicComposer.Render(MusicPiece.Level, seed),
        [SoundNames.MusicCombat] = seed => MusicComposer.RenderCombat(MusicPiece.Level, seed),
        [SoundNames.MusicWin] = seed => MusicLoops.Render(MusicStyle.Win, seed),
        [SoundNames.MusicFail] = seed => MusicLoops.Render(MusicStyle.Fail, seed),
    };

    // Each clip is made outside the gate, so asking for one never waits while another is synthesised.
    readonly Dictionary<string, Lazy<SoundClip>> made = new(StringComparer.Ordinal);
    readonly HashSet<string> preparing = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<int, SoundClip>> defined = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    public SoundLibrary(int seed = DefaultSeed) => Seed = seed;

    public int Seed { get; }

    public static bool Knows(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Makes the name a gunshot of that style from now on; a name already known (built in or defined) keeps its
    /// first recipe, so a weapon may define its report each time it is armed.
    /// </summary>
    public void DefineGunshot(string name, GunshotStyle style)
    {
        ArgumentNullException.ThrowIfNull(name);
        Define(name, style, static (n, s, seed) => WeaponSounds.Gunshot(n, s, seed));
    }

    /// <summary>Makes a gun's reload (lasting <paramref name="reloadSeconds"/>) and draw known, as <see cref="ReloadName"/>
    /// and <see cref="DrawName"/> of its report's name.</summary>
    public void DefineHandling(string gun, HandlingSound handling, float reloadSeconds)
    {
        ArgumentNullException.ThrowIfNull(gun);
        ArgumentNullException.ThrowIfNull(handling);
        Define(ReloadName(gun), (handling, reloadSeconds), static (n, h, seed) => WeaponSounds.Reload(n, h.handling, h.reloadSeconds, seed));
        Define(DrawName(gun), handling, static (n, h, seed) => WeaponSounds.Draw(n, h, seed));
    }

    public static string ReloadName(string gun) => gun + "_reload";

    public static string DrawName(string gun) => gun + "_draw";

    void Define<T>(string name, T recipe, Func<string, T, int, SoundClip> make)
    {
        lock (gate)
        {
            if (!Recipes.ContainsKey(name) && !defined.ContainsKey(name))
            {
                defined.Add(name, Recipe(name, recipe, make));
            }
        }
    }

    // Apart, so the lambda's captures are made only for a new name.
    static Func<int, SoundClip> Recipe<T>(string name, T recipe, Func<string, T, int, SoundClip> make) => seed => make(name, recipe, seed);

    /// <summary>The clip of that name, made now if it was not yet.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public SoundClip Get(string name) =>
        TryGet(name, out SoundClip? clip) ? clip : throw new ArgumentException($"No sound named '{name}'.", nameof(name));

    public bool TryGet(string name, [NotNullWhen(true)] out SoundClip? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        var entry = Entry(name);
        clip = entry?.Value;
        return clip is not null;
    }

    /// <summary>The clip when it has been made already; never makes it nor waits for it.</summary>
    public bool TryGetMade(string name, [NotNullWhen(true)] out SoundClip? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            clip = made.TryGetValue(name, out var entry) && entry.IsValueCreated ? entry.Value : null;
            return clip is not null;
        }
    }

    /// <summary>Starts making the clip on a worker unless it is made or asked for already; false for an unknown name.</summary>
    public bool Prepare(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var entry = Entry(name);
        if (entry is null)
        {
            return false;
        }

        lock (gate)
        {
            if (entry.IsValueCreated || !preparing.Add(name))
            {
                return true;
            }
        }

        MakeOnWorker(entry);
        return true;
    }

    // Apart, so the lambda's capture is made only when a worker is started, not on every call that finds the clip asked for.
    static void MakeOnWorker(Lazy<SoundClip> entry) => _ = Task.Run(() => entry.Value);

    Lazy<SoundClip>? Entry(string name)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out var entry))
            {
                return entry;
            }

            if (!Recipes.TryGetValue(name, out Func<int, SoundClip>? recipe) && !defined.TryGetValue(name, out recipe))
            {
                return null;
            }

            entry = Recipe(recipe, SynthRandom.SeedFor(Seed, name));
            made.Add(name, entry);
            return entry;
        }
    }

    // Apart, so the lambda's captures are made only for a new entry, not on every look-up.
    static Lazy<SoundClip> Recipe(Func<int, SoundClip> recipe, int seed) =>
        new(() => recipe(seed), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Makes every clip now, e.g. behind a loading screen, so no later request waits.</summary>
    public void GenerateAll()
    {
        foreach (string name in SoundNames.All)
        {
            Get(name);
        }

        string[] guns;
        lock (gate)
        {
            guns = [.. defined.Keys];
        }

        foreach (string name in guns)
        {
            Get(name);
        }
    }
}
