/*
 * Subscribes to a button's three events on construction and tallies them, so that tests can
 * compare totals; what fired earlier is not counted.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Counts a button's clicks, presses and releases.</summary>
internal sealed class EventCounter
{
    public EventCounter(Button button)
    {
        button.Clicked.AddListener(() => Clicks++);
        button.Pressed.AddListener(() => Presses++);
        button.Released.AddListener(() => Releases++);
    }

    public int Clicks { get; private set; }

    public int Presses { get; private set; }

    public int Releases { get; private set; }
}
