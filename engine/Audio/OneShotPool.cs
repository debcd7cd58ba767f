using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Short-lived sources for sounds at a place: an idle one is inactive; it is placed, activated and played, and
/// goes back (deactivated) once its sound has ended. They are kept across scene loads, so they are made once.
/// </summary>
internal sealed class OneShotPool
{
    public const string ObjectName = "One-shot sound";

    readonly Stack<AudioSource> idle = new();
    readonly List<AudioSource> busy = new(Reserved);

    /// <summary>Sources kept ready from the first scene load (or first sound) on: more than a firefight plays at
    /// once, so a level never makes one mid-play.</summary>
    public const int Reserved = 24;

    public int BusyCount => busy.Count;

    public int IdleCount => idle.Count;

    public AudioSource Play(SoundClip clip, Vector3 position, float volume, float spatialBlend, float pitch, float minDistance, float maxDistance, MixGroup group)
    {
        var source = Take();
        source.Transform.Position = position;
        source.Owner.SetActive(true);
        source.Clip = clip;
        source.Loop = false;
        source.Mute = false;
        source.Volume = volume;
        source.SpatialBlend = spatialBlend;
        source.Pitch = pitch;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.Group = group;
        source.Play();
        busy.Add(source);
        return source;
    }

    /// <summary>Puts back the sources whose sound has ended; forgets any that something destroyed.</summary>
    public void ReturnFinished()
    {
        for (int i = busy.Count - 1; i >= 0; i--)
        {
            var s = busy[i];
            if (s.IsDestroyed)
            {
                busy.RemoveAt(i);
            }
            else if (!s.IsPlaying)
            {
                busy.RemoveAt(i);
                s.Owner.SetActive(false);
                idle.Push(s);
            }
        }
    }

    /// <summary>Makes idle sources until the pool holds <paramref name="count"/>.</summary>
    public void Reserve(int count)
    {
        while (idle.Count + busy.Count < count)
        {
            var source = Make();
            source.Owner.SetActive(false);
            idle.Push(source);
        }
    }

    AudioSource Take()
    {
        while (idle.Count > 0)
        {
            var s = idle.Pop();
            if (!s.IsDestroyed)
            {
                return s;
            }
        }

        // The first sound of a mixer made after the scene loaded makes the whole reserve at once.
        if (busy.Count < Reserved)
        {
            Reserve(Reserved);
            return idle.Pop();
        }

        return Make();
    }

    static AudioSource Make()
    {
        var o = new SceneObject(ObjectName);
        o.KeepAcrossLoads();
        return o.AddComponent<AudioSource>();
    }
}
