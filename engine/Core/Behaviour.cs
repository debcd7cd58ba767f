using System.Collections;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and hooks. It runs only while it is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Owner is not null && Owner.IsLive)
            {
                Owner.Host!.Objects.EnabledChanged(this);
            }
        }
    }

    /// <summary>The clock of this behaviour's host.</summary>
    public GameClock Clock => Host.Clock;

    /// <summary>Enabled, awake, and on an object that is active in the hierarchy.</summary>
    public bool IsRunning => Running;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Running { get; set; }

    internal bool StartQueued { get; set; }

    internal HookSet Hooks { get; set; }

    /// <summary>Once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the behaviour starts running.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Every fixed step of game time; none while the time scale is 0.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Calls the parameterless method <paramref name="method"/> of this behaviour after a delay in game time.</summary>
    public void Schedule(string method, float delay) => Host.Calls.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="firstDelay"/>, then every <paramref name="interval"/>, in game time.</summary>
    public void ScheduleRepeating(string method, float firstDelay, float interval) =>
        Host.Calls.Schedule(this, method, firstDelay, MathF.Max(interval, 0f));

    public void CancelScheduled() => Owner?.Host?.Calls.Cancel(this, null);

    public void CancelScheduled(string method) => Owner?.Host?.Calls.Cancel(this, method);

    public bool IsScheduled(string method) => Owner?.Host?.Calls.IsScheduled(this, method) ?? false;

    /// <summary>Starts a step-wise routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps);

    public void StopAllRoutines() => Owner?.Host?.Routines.StopAll(this);
}
