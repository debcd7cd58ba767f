/*
 * Drives an EngineHost frame by frame to pin down when a requested scene load takes effect.
 * MakeWithThreeScenes registers start, menu and level at indexes 0 to 2 and begins scene 0; each
 * build callback appends its scene's name to a list and creates a root object named after it. The
 * tests request a load, step frames, then compare the active scene, the list and the root objects.
 * A synchronous request waits for the end of the next frame, so checks made before that frame
 * still see the old scene.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    static EngineHost MakeWithThreeScenes(List<string> built)
    {
        var host = new EngineHost();
        string[] names = ["start", "menu", "level"];
        for (int i = 0; i < names.Length; i++)
        {
            // The for loop shares one i between its iterations, so the callback captures this
            // per-iteration copy; names[i] read after the loop would use i = 3 and fall outside
            // the array.
            string name = names[i];
            host.Scenes.Register(new SceneDefinition(i, name, _ =>
            {
                built.Add(name);
                new SceneObject($"{name}-root");
            }));
        }

        host.Begin(0);
        return host;
    }

    [Fact]
    public void A_reload_destroys_scene_objects_and_keeps_persistent_ones()
    {
        var built = new List<string>();
        using var host = MakeWithThreeScenes(built);
        var keeper = new SceneObject("keeper");
        var keeperChild = new SceneObject("child", keeper);
        // Only the parent is marked; the child has to survive through its parent.
        keeper.KeepAcrossLoads();
        var first = SceneObject.Find("start-root");
        int loaded = 0;
        host.Scenes.Loaded += _ => loaded++;

        Assert.True(host.Scenes.Load("level"));
        // Load has returned true, yet the old root is still found: acceptance and the switch are
        // separate moments.
        Assert.Same(first, SceneObject.Find("start-root"));
        host.Frame(1 / 60f);

        Assert.True(first!.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keeperChild.IsDestroyed);
        Assert.NotNull(SceneObject.Find("level-root"));
        Assert.Equal("level", host.Scenes.Active!.Name);
        // Loading the scene that is already active rebuilds it, which gives the second "level" in
        // the list and the second Loaded event.
        host.Scenes.Load(2);
        host.Frame(1 / 60f);
        Assert.Equal(2, loaded);
        Assert.Equal(["start", "level", "level"], built);
    }

    [Fact]
    public void Code_after_a_load_request_runs_in_the_old_scene_and_reaches_persistent_objects()
    {
        var built = new List<string>();
        using var host = MakeWithThreeScenes(built);
        var (keeper, ticker) = TestHost.Spawn<Timing.Ticker>("ads");
        keeper.KeepAcrossLoads();
        host.Scenes.Load(2);
        // Requested after Load with zero delay, so the single frame below must both deliver the
        // ping and switch the scene.
        ticker.Schedule("Ping", 0f);
        Assert.Equal("start", host.Scenes.Active!.Name);
        host.Frame(1 / 60f);
        Assert.Equal(["ping"], ticker.Calls);
        Assert.Equal("level", host.Scenes.Active!.Name);
    }

    [Theory]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    [InlineData(null, "envirnment9")]
    public void An_unknown_scene_is_an_error_line_and_changes_nothing(int? index, string? name)
    {
        var built = new List<string>();
        using var host = MakeWithThreeScenes(built);
        bool accepted = index is { } i ? host.Scenes.Load(i) : host.Scenes.Load(name!);
        // Only the name row reaches LoadAsync, which answers a refusal with null.
        Assert.Null(index is null ? host.Scenes.LoadAsync(name!) : null);
        host.RunFrames(3);
        Assert.False(accepted);
        Assert.Equal("start", host.Scenes.Active!.Name);
        Assert.True(host.Log.Contains("Scene load refused"));
        Assert.Equal(["start"], built);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_switches_when_done()
    {
        var built = new List<string>();
        using var host = MakeWithThreeScenes(built);
        var op = host.Scenes.LoadAsync("menu")!;
        host.Frame(1 / 60f);
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.99f);
        Assert.Equal("start", host.Scenes.Active!.Name);
        host.RunUntil(() => op.IsDone, 10);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("menu", host.Scenes.Active!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_knows_while_it_draws_whether_its_end_replaces_the_scene(bool asynchronous)
    {
        using var host = MakeWithThreeScenes(new List<string>());
        var told = new List<(bool Switches, string Before)>();
        host.Presenter = new SwitchWatcher(told);
        if (asynchronous)
        {
            host.Scenes.LoadAsync("menu");
        }
        else
        {
            host.Scenes.Load("menu");
        }

        var after = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            host.Frame(1 / 60f);
            after.Add(host.Scenes.Active!.Name);
        }

        for (int i = 0; i < told.Count; i++)
        {
            // For the synchronous load, frame 0 is drawn in start and ends in menu, so it must
            // report true; frame 1 is menu before and after, so false.
            Assert.Equal(told[i].Before != after[i], told[i].Switches);
        }

        // Without this, the loop above would also pass if no switch ever happened or nothing was
        // presented.
        Assert.Single(told, t => t.Switches);
    }

    sealed class SwitchWatcher(List<(bool, string)> told) : IFramePresenter
    {
        public void Present(EngineHost host) => told.Add((host.Scenes.SwitchesAtFrameEnd, host.Scenes.Active!.Name));
    }
}
