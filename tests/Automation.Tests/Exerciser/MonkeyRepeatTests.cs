/*
 * Runs the random-input exerciser twice for 6000 frames with one seed, each time on a host of its
 * own, and compares the outcomes.
 */
using Game.Tests.Frontend;
using Automation.Exerciser;
using Game.Progress;
using Game.Scenes.Level;
using Kit.Effects;

namespace Automation.Tests.Exerciser;

/// <summary>The exerciser's seed repeats a run: the same inputs, the same progress.</summary>
public sealed class MonkeyRepeatTests
{
    [Fact]
    public void The_same_seed_sends_the_same_inputs_and_leaves_the_same_progress()
    {
        var first = Outcome(9);
        var second = Outcome(9);

        Assert.Equal(first, second);
    }

    static (int Events, string Scene, int Cash, int Unlocked, int Chosen) Outcome(int seed)
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        var monkey = InputMonkey.Attach(front.Host, seed);
        front.Frames(6000);
        var p = front.Prefs;
        // Tuples compare field by field, so a difference in the inputs sent, the scene reached or
        // one saved number fails the test.
        return (monkey.EventsSent, front.SceneName, p.GetInt(ProgressKeys.Cash), p.GetInt(ProgressKeys.Mode1Levels), p.GetInt(ProgressKeys.CurrentSniper));
    }
}
