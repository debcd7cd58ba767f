/*
 * Checks the loading counter by running frames and comparing its number with the label text.
 * Counter builds the component with its label and start value before a frame runs. Several seeds
 * are tried because the steps are random, so the tests assert ranges instead of exact values.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>The made-up loading percentage: its first tick, where it stops, and a start above 97.</summary>
public class LoadingPercentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(1234)]
    public void From_0_the_first_tick_shows_1_to_3_and_the_count_stops_at_98_to_100(int seed)
    {
        using var host = GameHost.Make();
        // Seeded before the first frame, so each row replays the same steps.
        host.Random.Seed(seed);
        var counter = Counter(0);

        // The first tick comes 0.1 s after the start, the second 0.025 s later.
        host.RunFrames(8);
        Assert.Matches("^[123]%$", counter.txt.Text);

        var seen = new List<int>();
        for (int i = 0; i < 600; i++)
        {
            host.Frame(GameHost.Frame);
            seen.Add(counter.t);
        }

        // Counting goes on up to 97 and a step adds 1 to 3, so 97 can end at 98, 99 or 100.
        Assert.InRange(counter.t, 98, 100);
        Assert.Equal($"{counter.t}%", counter.txt.Text);
        // The number may never fall, and two ticks of at most 3 may land in one frame, which
        // allows a rise of 6.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 3 * 2));
    }

    /// <summary>
    /// 98 is the first start beyond the limit. The label must still be written, though the number
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(98)]
    [InlineData(150)]
    public void A_start_above_97_never_changes_and_is_shown_on_every_tick(int start)
    {
        using var host = GameHost.Make();
        var counter = Counter(start);

        host.RunFrames(120);

        Assert.Equal(start, counter.t);
        Assert.Equal($"{start}%", counter.txt.Text);
    }

    static lodingText Counter(int start)
    {
        var o = new SceneObject("Percent");
        var counter = o.AddComponent<lodingText>();
        // The label and the start value are assigned after the component is added but before a
        // frame runs, so the first tick finds both.
        counter.txt = o.AddComponent<Label>();
        counter.t = start;
        return counter;
    }
}
