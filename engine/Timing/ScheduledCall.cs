using Engine.Core;

namespace Engine.Timing;

/// <summary>One pending call of a behaviour's method by name.</summary>
internal sealed class ScheduledCall
{
    public ScheduledCall(Behaviour target, string name, Action action, double due, float interval, long order)
    {
        Target = target;
        Name = name;
        Action = action;
        Due = due;
        Interval = interval;
        Order = order;
    }

    public Behaviour Target { get; }

    public string Name { get; }

    public Action Action { get; }

    public double Due { get; set; }

    /// <summary>Seconds between repeats; negative for a single call.</summary>
    public float Interval { get; }

    public long Order { get; set; }

    /// <summary>Frame from which a zero-interval repeat may run again.</summary>
    public long NotBeforeFrame { get; set; }

    public bool Cancelled { get; set; }
}
