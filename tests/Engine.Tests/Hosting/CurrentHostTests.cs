/*
 * Checks that the current host, as Runtime.TryHost gives it, belongs to the async flow that made
 * it. Two flows run at once, and each must find its own objects and log lines and none of the
 * other's; a disposed host must stop being current.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Timing;

namespace Engine.Tests.Hosting;

public class CurrentHostTests
{
    [Fact]
    public async Task Hosts_made_side_by_side_each_keep_their_objects_and_log_lines_across_awaits()
    {
        using var start = new Barrier(2);
        async Task<(bool OwnHost, int Lines, bool Found)> Run(string name)
        {
            using var host = new EngineHost();
            start.SignalAndWait();
            await Task.Yield();
            var made = new SceneObject(name);
            Log.Info(name);
            await Task.Yield();
            return (ReferenceEquals(Runtime.TryHost, host) && ReferenceEquals(made, SceneObject.Find(name)),
                CountLines(host, name), SceneObject.Find(name == "left" ? "right" : "left") is null);
        }

        // SignalAndWait blocks before the first await, so each run needs Task.Run: called
        // directly, the first would wait forever for the second.
        var results = await Task.WhenAll(Task.Run(() => Run("left")), Task.Run(() => Run("right")));

        Assert.All(results, r => Assert.Equal((true, 1, true), r));
    }

    [Fact]
    public void A_child_joins_its_parents_host_and_a_disposed_host_is_no_longer_current()
    {
        using var first = new EngineHost();
        var parent = new SceneObject("parent");
        using (var second = new EngineHost())
        {
            var child = new SceneObject("child", parent);
            Assert.Same(first, child.AddComponent<Ticker>().Host);
            Assert.Same(second, Runtime.TryHost);
        }

        // The first host is still undisposed here, yet it does not become current again.
        Assert.Null(Runtime.TryHost);
    }

    static int CountLines(EngineHost host, string text)
    {
        int n = 0;
        foreach (var line in host.Log.Recent)
        {
            n += line.Text == text ? 1 : 0;
        }

        return n;
    }
}
