using System.Numerics;
using Engine.Core;

namespace Kit.Demo;

/// <summary>
/// Plays a script of named-button presses and pointer moves into the engine's input at given real-time seconds, with
/// the pointer taken as captured: a scripted run of a scene for tests, bots and screenshots.
/// </summary>
internal sealed class ScriptedInput : Behaviour
{
    readonly List<(double At, string? Button, bool Down, Vector2 Look)> steps = new();
    int next;
    double started = double.NaN;

    /// <summary>Whether every step has been played.</summary>
    public bool Done => next >= steps.Count;

    /// <summary>Holds a named button down from <paramref name="at"/> seconds for <paramref name="seconds"/>.</summary>
    public ScriptedInput Press(double at, string button, double seconds = 0.05)
    {
        Add(at, button, down: true, Vector2.Zero);
        Add(at + seconds, button, down: false, Vector2.Zero);
        return this;
    }

    /// <summary>Moves the pointer by <paramref name="delta"/> pixels at <paramref name="at"/> seconds.</summary>
    public ScriptedInput Look(double at, Vector2 delta)
    {
        Add(at, null, down: false, delta);
        return this;
    }

    void Add(double at, string? button, bool down, Vector2 look)
    {
        int i = steps.Count;
        while (i > 0 && steps[i - 1].At > at)
        {
            i--;
        }

        steps.Insert(i, (at, button, down, look));
    }

    protected override void Update()
    {
        var host = Host;
        var input = host.Input;
        input.PointerCaptured = true;
        double now = host.Clock.PreciseRealTime;
        if (double.IsNaN(started))
        {
            started = now;
        }

        while (next < steps.Count && steps[next].At <= now - started)
        {
            var (_, button, down, look) = steps[next++];
            if (button is not null)
            {
                input.SetButton(button, down);
            }
            else
            {
                input.AddPointerDelta(look);
            }
        }
    }
}
