using Engine.Audio;
using Engine.Core;
using Game.Level;
using Kit.Effects;

namespace Game.Scenes.Level;

/// <summary>The level's music (background with its combat layer, an ambient bed, failure, win) and its two warning sounds.</summary>
public static class LevelSounds
{
    public static void Build(gamePlayManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var music = new SceneObject("Music");
        m.Musics =
        [
            Source(music, "Background", SoundNames.MusicLevel, loop: true, volume: 0.5f, playAtStart: true, MixGroup.Music),
            Source(music, "Ambience", null, loop: true, volume: 0.3f, playAtStart: false, MixGroup.Music),
            Source(music, "Failure", SoundNames.MusicFail, loop: false, volume: 0.8f, playAtStart: false, MixGroup.Music),
            Source(music, "Win", SoundNames.MusicWin, loop: false, volume: 0.8f, playAtStart: false, MixGroup.Music),
        ];
        var combat = Source(music, "Combat", SoundNames.MusicCombat, loop: true, volume: 0f, playAtStart: false, MixGroup.Music);
        music.AddComponent(new CombatMusic { Background = m.Musics[0], Layer = combat });
        m.timerSound = Countdown();
        m.healthlowSound = Warning("Low Health Warning", 0.55f);
    }

    static AudioSource Source(SceneObject parent, string name, string? clip, bool loop, float volume, bool playAtStart, MixGroup group)
    {
        var o = new SceneObject(name, parent);
        var source = o.AddComponent(new AudioSource
        {
            Loop = loop,
            Volume = volume,
            PlayOnEnable = playAtStart,
            Group = group,
        });

        // Music takes a while to synthesise on a cold start: the level does not wait for it.
        if (clip is not null)
        {
            o.AddComponent(new ClipWhenMade { Source = source, ClipName = clip });
        }

        return source;
    }

    /// <summary>The countdown's tick, faster as the clock runs down, heard while its object is active; inactive at the start.</summary>
    static SceneObject Countdown()
    {
        var o = new SceneObject("Timer Warning");
        var source = o.AddComponent(new AudioSource { Volume = 0.6f });
        o.AddComponent(new CountdownTick { Source = source, Tick = KitSound.Clip(SoundNames.Beep), SecondsLeft = static () => levelLoad.instance.totalTime });
        o.SetActive(false);
        return o;
    }

    /// <summary>A beeping loop heard while its object is active; inactive at the start.</summary>
    static SceneObject Warning(string name, float pitch)
    {
        var o = new SceneObject(name);
        o.AddComponent(new AudioSource { Clip = KitSound.Clip(SoundNames.Beep), Loop = true, Volume = 0.6f, Pitch = pitch, PlayOnEnable = true });
        o.SetActive(false);
        return o;
    }
}
