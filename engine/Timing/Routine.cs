/*
 * Holds one routine's state between frames; RoutineRunner steps it, records its wait here and
 * drops it once IsDone is set.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running step-wise routine of a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; internal set; }

    internal IEnumerator Steps { get; }

    internal object? Waiting { get; set; }

    /// <summary>
    /// Game seconds for WaitSeconds, real seconds for WaitRealSeconds.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal long LastStepFrame { get; set; }

    public void Stop() => IsDone = true;
}
