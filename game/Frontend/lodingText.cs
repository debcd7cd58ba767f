using Engine.Core;
using Engine.Hosting;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>A made-up loading percentage on a label: random steps of 1 to 3 every 0.025 s until it passes 97.</summary>
public sealed class lodingText : Behaviour
{
    const int LastStepFrom = 97;

    // Texts of 0 % to 100 %, made once: the tick runs 40 times a second for as long as the scene lives.
    static readonly string[] Percentages = Enumerable.Range(0, 101).Select(p => $"{p}%").ToArray();

    public Label txt = null!;

    /// <summary>The percentage shown; its authored value is where it starts.</summary>
    public int t;

    public void loading()
    {
        if (t <= LastStepFrom)
        {
            t += Host.Random.Range(1, 4);
        }

        txt.Text = t is >= 0 and <= 100 ? Percentages[t] : $"{t}%";
    }

    protected override void Start() => ScheduleRepeating(nameof(loading), 0.1f, 0.025f);
}
