using System.Numerics;

namespace Engine.Audio;

/// <summary>Plays a clip once at a place in the world, on a pooled source that goes back to the pool when it ends.</summary>
public static class PositionalSound
{
    /// <summary>The source playing it in the current host (for a caller that wants to stop it), or null when no host runs.</summary>
    public static AudioSource? Play(
        SoundClip clip,
        Vector3 position,
        float volume = 1f,
        float spatialBlend = 1f,
        float pitch = 1f,
        float minDistance = 1f,
        float maxDistance = 500f,
        MixGroup group = MixGroup.Effects)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var host = Hosting.Runtime.TryHost;
        return host is null ? null : Play(host, clip, position, volume, spatialBlend, pitch, minDistance, maxDistance, group);
    }

    /// <summary>The source playing it in <paramref name="host"/> (for a caller that wants to stop it).</summary>
    public static AudioSource Play(
        Hosting.EngineHost host,
        SoundClip clip,
        Vector3 position,
        float volume = 1f,
        float spatialBlend = 1f,
        float pitch = 1f,
        float minDistance = 1f,
        float maxDistance = 500f,
        MixGroup group = MixGroup.Effects)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(clip);
        return AudioMixer.Of(host).OneShots.Play(clip, position, volume, spatialBlend, pitch, minDistance, maxDistance, group);
    }
}
