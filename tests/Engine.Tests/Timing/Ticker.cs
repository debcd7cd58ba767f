using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>Counts what reaches it: timed calls, routine steps, updates and fixed steps.</summary>
internal sealed class Ticker : Behaviour
{
    public List<string> Calls { get; } = new();

    public int Updates { get; private set; }

    public int FixedSteps { get; private set; }

    public int RoutineSteps { get; private set; }

    public long LastStepFrame { get; private set; }

    protected internal override void Update() => Updates++;

    protected internal override void FixedUpdate() => FixedSteps++;

    /// <summary>
    /// The tests reach this private method only through the string "Ping", so a rename would show
    /// up at run time, not when compiling.
    /// </summary>
    void Ping() => Calls.Add("ping");

    public void Pong() => Calls.Add("pong");

    /// <summary>Takes back a pending Pong, as a behaviour does when what it waited for is called off.</summary>
    public void CancelPong()
    {
        Calls.Add("cancel");
        CancelScheduled(nameof(Pong));
    }

    public void Fail() => throw new InvalidOperationException("fails on purpose");

    /// <summary>Calls itself again at once, for ever: the scheduler must still end the frame.</summary>
    public void Chain()
    {
        Calls.Add("chain");
        Schedule(nameof(Chain), 0f);
    }

    /// <summary>
    /// Counts a step before each wait and one after the last, so a finished routine has steps + 1.
    /// With the default of 1, a count of 1 means still waiting and 2 means done.
    /// </summary>
    public IEnumerator Waits(object wait, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            RoutineSteps++;
            LastStepFrame = Engine.Hosting.Runtime.Host.Clock.FrameCount;
            yield return wait;
        }

        RoutineSteps++;
        LastStepFrame = Engine.Hosting.Runtime.Host.Clock.FrameCount;
    }
}
