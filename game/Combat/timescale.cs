/*
 * Sets the shared Clock.TimeScale from scene events; the actions keep no state, so the last one
 * run decides the pace, and either one also ends the full stop that bombDefuse makes with 0.
 */
#pragma warning disable CS8981 // The scene binding keeps its design name.
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Hosting;

namespace Game.Combat;

/// <summary>Two time-scale actions for scene bindings: slow (0.4, not a stop) and normal.</summary>
public sealed class timescale : Behaviour
{
    public const float Slow = 0.4f;

    [SuppressMessage("Performance", "CA1822", Justification = "Bound to scene events as an action of this component.")]
    public void timeScaleZero() => Clock.TimeScale = Slow;

    [SuppressMessage("Performance", "CA1822", Justification = "Bound to scene events as an action of this component.")]
    public void timeScaleOne() => Clock.TimeScale = 1f;
}
