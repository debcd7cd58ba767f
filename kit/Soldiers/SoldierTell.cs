using System.Numerics;
using Engine.Core;
using Kit.Effects;
using Kit.Enemies;

namespace Kit.Soldiers;

/// <summary>
/// What a soldier shows when it spots the player, before its first burst: a short shout and a bright marker over its
/// head that pulses for <see cref="MarkerSeconds"/>.
/// </summary>
internal sealed class SoldierTell : Behaviour
{
    /// <summary>Seconds the marker stays up after a spotting.</summary>
    public const float MarkerSeconds = 1.2f;

    int spottingsShown;

    public EnemyController? Controller { get; set; }

    /// <summary>The marker over the head; inactive between spottings.</summary>
    public SceneObject? Marker { get; set; }

    public bool MarkerShown => Marker is { ActiveSelf: true };

    protected override void LateUpdate()
    {
        if (Controller is null || Marker is null || Marker.IsDestroyed)
        {
            return;
        }

        if (Controller.Spottings != spottingsShown)
        {
            spottingsShown = Controller.Spottings;
            KitSound.PlayAt(Host, Engine.Audio.SoundNames.CallOut, Controller.EyePosition, 0.85f, spatialBlend: 1f, minDistance: 3f, maxDistance: 60f);
            SoundCaptions.Of(Host).Report(CaptionSound.Shout, Controller.EyePosition);
        }

        float since = (float)(Clock.PreciseTime - Controller.SpottedAt);
        bool show = Controller.State != EnemyState.Dead && since >= 0f && since < MarkerSeconds;
        if (show != Marker.ActiveSelf)
        {
            Marker.SetActive(show);
        }

        if (show)
        {
            float pulse = 1f + (0.25f * MathF.Sin(since * 18f));
            Marker.Transform.LocalScale = new Vector3(pulse, pulse, pulse);
        }
    }
}
