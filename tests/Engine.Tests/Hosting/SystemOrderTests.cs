/*
 * Checks when, and in what order, a host calls the hooks of its systems. Each test adds
 * RecordingSystem instances that write to one shared list, runs frames and compares the whole
 * list, so a missing, extra or misplaced call fails. Systems go by their Order value, then by type
 * name; the order of adding does not count.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class SystemOrderTests
{
    const SystemPhases All = SystemPhases.BeforeUpdate | SystemPhases.AfterUpdate | SystemPhases.AfterLateUpdate | SystemPhases.SceneLoaded;

    [Theory]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 0 })]
    public void Systems_run_by_their_declared_order_whoever_was_added_first(int[] addOrder)
    {
        using var host = TestHost.Make();
        var calls = new List<string>();
        var systems = new[]
        {
            new RecordingSystem("bot", SystemOrder.InputMakers, All, calls),
            new RecordingSystem("ui", SystemOrder.Ui, All, calls),
            new RecordingSystem("sound", SystemOrder.Audio, All, calls),
        };
        foreach (int i in addOrder)
        {
            host.AddSystem(systems[i]);
        }

        host.Frame(1f / 60f);

        // The hooks go phase by phase, all systems in one before the next begins. The systems
        // declare SceneLoaded too, but no scene was loaded, so no "loaded" entry may appear.
        Assert.Equal(
            ["bot.before", "ui.before", "sound.before", "bot.after", "ui.after", "sound.after", "bot.late", "ui.late", "sound.late"],
            calls);
    }

    [Fact]
    public void Only_the_declared_phases_are_called()
    {
        using var host = TestHost.Make();
        var calls = new List<string>();
        host.AddSystem(new RecordingSystem("late only", 0, SystemPhases.AfterLateUpdate, calls));
        host.AddSystem(new RecordingSystem("none", 0, SystemPhases.None, calls));

        host.Frame(1f / 60f);

        Assert.Equal(["late only.late"], calls);
        // A system is left out of the list of a phase it did not declare.
        Assert.Empty(host.SystemsIn(SystemPhases.BeforeUpdate));
    }

    [Fact]
    public void Systems_of_one_place_run_by_type_name_and_one_added_twice_runs_once()
    {
        using var host = TestHost.Make();
        var calls = new List<string>();
        var second = new SecondSystem(calls);
        host.AddSystem(second);
        // Both systems have order 0, and this one is added later, so only the type name can put it
        // first.
        host.AddSystem(new RecordingSystem("first", 0, SystemPhases.BeforeUpdate, calls));
        host.AddSystem(second);

        host.Frame(1f / 60f);

        // "Engine.Tests.Hosting.RecordingSystem" sorts before "Engine.Tests.Hosting.SecondSystem".
        Assert.Equal(["first.before", "second.before"], calls);
    }

    [Fact]
    public void A_system_added_by_a_hook_before_the_running_one_starts_next_frame_and_the_running_one_runs_once()
    {
        using var host = TestHost.Make();
        var calls = new List<string>();
        var ui = new RecordingSystem("ui", SystemOrder.Ui, SystemPhases.BeforeUpdate, calls);
        var early = new RecordingSystem("early", SystemOrder.InputMakers, SystemPhases.BeforeUpdate, calls);
        var late = new RecordingSystem("late", SystemOrder.Rendering, SystemPhases.BeforeUpdate, calls);
        // On the first frame early sorts before the running system and late after it. Early's
        // place has already passed, so it waits a frame; late is still reached. Early also pushes
        // ui one place along, which must not make ui run twice.
        ui.OnBeforeUpdate = () =>
        {
            host.AddSystem(early);
            host.AddSystem(late);
        };
        host.AddSystem(ui);

        host.Frame(1f / 60f);
        Assert.Equal(["ui.before", "late.before"], calls);

        calls.Clear();
        // With the hook cleared, the second frame adds nothing and shows the settled order.
        ui.OnBeforeUpdate = null;
        host.Frame(1f / 60f);
        Assert.Equal(["early.before", "ui.before", "late.before"], calls);
    }

    [Fact]
    public void The_scene_loaded_hook_runs_in_order_after_a_load()
    {
        using var host = TestHost.Make();
        var calls = new List<string>();
        // Orders may be negative: -5 runs before 5 although it is added later.
        host.AddSystem(new RecordingSystem("b", 5, SystemPhases.SceneLoaded, calls));
        host.AddSystem(new RecordingSystem("a", -5, SystemPhases.SceneLoaded, calls));
        host.Scenes.Load(0);

        host.Frame(1f / 60f);

        Assert.Equal(["a.loaded", "b.loaded"], calls);
    }

    /// <summary>
    /// Gives the tie test a second type name at the same order.
    /// </summary>
    sealed class SecondSystem(List<string> calls) : RecordingSystem("second", 0, SystemPhases.BeforeUpdate, calls);
}
