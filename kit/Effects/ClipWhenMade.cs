using Engine.Audio;
using Engine.Core;

namespace Kit.Effects;

/// <summary>
/// Gives a sound source its clip as soon as the clip has been synthesised (on a worker), and starts it then when the
/// source plays on enable: a long clip such as a music loop need not hold up the scene that uses it.
/// </summary>
public sealed class ClipWhenMade : Behaviour
{
    public AudioSource Source { get; init; } = null!;

    public string ClipName { get; init; } = string.Empty;

    protected override void Awake() => TryFit();

    protected override void Update() => TryFit();

    void TryFit()
    {
        if (!Enabled || KitSound.ClipIfMade(ClipName) is not { } clip)
        {
            return;
        }

        Source.Clip = clip;
        if (Source.PlayOnEnable && Source.IsRunning && !Source.IsPlaying)
        {
            Source.Play();
        }

        Enabled = false;
    }
}
