using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App.Scenes;

/// <summary>Fires a burst from an emitter every so often in game time, as hits would.</summary>
internal sealed class Pulse : Behaviour
{
    public ParticleEmitter? Emitter { get; set; }

    public int Count { get; set; } = 40;

    public float Interval { get; set; } = 1.5f;

    protected override void Start() => ScheduleRepeating(nameof(Burst), 0.3f, Interval);

    public void Burst() => Emitter?.Emit(Count, Upward);

    // Straight up, as sparks from a hit on the ground.
    static readonly Vector3 Upward = new(0f, 1f, 0f);
}
