/*
 * Tests when the lifecycle hooks of a Behaviour run, and which objects the static searches can
 * see. The main theory plays a named scenario over three frames, while a HookRecorder and bar
 * marks write to one journal that is compared as a single string. The other tests cover a hook
 * that throws, objects made from templates, and searches over inactive objects. Each test makes
 * its own host and disposes it at the end.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Bars split each expected string into four stretches: construction, then frames one, two and
    /// three. In "activate later" nothing runs until the change made before frame two, which then
    /// holds awake, enable, start and update together. In "destroy" the object still gets its
    /// update in frame two, and disable and destroy follow it, so destruction waits for the frame
    /// rather than acting at the call. An object that never woke gets no hooks at all, not even
    /// destroy.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "create", "r.awake r.enable | r.start r.update | r.update | r.update" },
        { "create inactive", "| | |" },
        { "create disabled", "r.awake | | |" },
        { "deactivate", "r.awake r.enable | r.start r.update | r.disable | r.enable r.update" },
        { "disable", "r.awake r.enable | r.start r.update | r.disable | r.enable r.update" },
        { "parent deactivated", "r.awake r.enable | r.start r.update | r.disable | r.enable r.update" },
        { "activate later", "| | r.awake r.enable r.start r.update | r.update" },
        { "destroy", "r.awake r.enable | r.start r.update | r.update r.disable r.destroy |" },
        { "destroy inactive", "| | r.awake r.enable r.disable r.destroy |" },
        { "destroy never woken", "| | |" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_order(string scenario, string expected)
    {
        using var host = TestHost.Make();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        SceneObject o;
        HookRecorder r;
        // Hooks are held back until this scope closes, which is why the changes below count as the
        // initial state. Without it, "create inactive" could already have logged awake and enable
        // by the time SetActive(false) ran.
        using (host.Objects.BeginConstruction())
        {
            o = new SceneObject("o", parent);
            r = o.AddComponent(new HookRecorder { Journal = journal });
            if (scenario is "create inactive" or "activate later" or "destroy inactive" or "destroy never woken")
            {
                o.SetActive(false);
            }

            if (scenario == "create disabled")
            {
                r.Enabled = false;
            }
        }

        // The mark closes the construction stretch. There is no mark after the last frame, so
        // three bars make four stretches.
        Mark(journal);
        host.Frame(1 / 60f);
        Mark(journal);
        // Acts between frames one and two. Scenarios with no case here, such as "create", just
        // keep running.
        switch (scenario)
        {
            case "deactivate":
                o.SetActive(false);
                break;
            case "disable":
                r.Enabled = false;
                break;
            case "parent deactivated":
                parent.SetActive(false);
                break;
            case "activate later":
                o.SetActive(true);
                break;
            case "destroy":
                SceneObject.Destroy(o);
                break;
            case "destroy inactive":
                // Switching on and off again before the frame gives awake, enable and disable but
                // no start, since Start waits for a frame in which the object is active.
                o.SetActive(true);
                o.SetActive(false);
                SceneObject.Destroy(o);
                break;
            case "destroy never woken":
                SceneObject.Destroy(o);
                break;
        }

        host.Frame(1 / 60f);
        Mark(journal);
        // Undoes the change from the first switch. Start is not expected again, because it runs
        // once in a component's life while enable runs at each return.
        switch (scenario)
        {
            case "deactivate":
                o.SetActive(true);
                break;
            case "disable":
                r.Enabled = true;
                break;
            case "parent deactivated":
                parent.SetActive(true);
                break;
        }

        host.Frame(1 / 60f);
        Assert.Equal(expected, string.Join(' ', journal));
        // The prefix matches all three destroy scenarios. The references o and r still point to
        // live .NET objects, so destruction has to be read from their flags and from Exists.
        if (scenario.StartsWith("destroy", StringComparison.Ordinal))
        {
            Assert.True(o.IsDestroyed);
            Assert.True(r.IsDestroyed);
            Assert.False(SceneObject.Exists(o));
        }
    }

    static void Mark(List<string> journal) => journal.Add("|");

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var host = TestHost.Make();
        var (_, thrower) = TestHost.Spawn<Thrower>("bad");
        var (_, counter) = TestHost.Spawn<Counter>("good");
        // The thrower fails in each of the three frames, so three updates on the counter show that
        // the exception stops neither the frame nor later ones.
        host.RunFrames(3);
        Assert.Equal(3, counter.Updates);
        Assert.True(host.Log.ExceptionCount >= 3);
        Assert.True(host.Log.Contains("bad/Thrower.Update"));
        Assert.NotNull(thrower);
    }

    [Fact]
    public void Templates_make_fresh_trees_that_wake_at_once_and_start_before_the_next_update()
    {
        using var host = TestHost.Make();
        var journal = new List<string>();
        // The template is a delegate that builds a new tree at each call, so no object is shared
        // between a and b. Both recorders still write to the one captured journal.
        ObjectTemplate template = () =>
        {
            var root = new SceneObject("crate");
            new SceneObject("lid", root).AddComponent(new HookRecorder { Journal = journal, Label = "lid" });
            return root;
        };

        var a = SceneObject.Create(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // Awake and enable have already run when Create returns, with no frame needed, but start
        // has not.
        Assert.Equal("lid.awake lid.enable", string.Join(' ', journal));
        var b = SceneObject.Create(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        // The lid has no offset of its own, so its world position equals the one given to the
        // root.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.Transform.GetChild(0).Position);
        host.Frame(1 / 60f);
        Assert.Equal(2, journal.Count(j => j == "lid.start"));
    }

    [Fact]
    public void Finds_see_active_objects_only()
    {
        using var host = TestHost.Make();
        var a = new SceneObject("crate") { Tag = "barrel" };
        var child = new SceneObject("lid", a);
        var hidden = new SceneObject("crate") { Tag = "barrel" };
        hidden.SetActive(false);
        Assert.Same(a, SceneObject.Find("crate"));
        Assert.Same(child, SceneObject.FindByPath("crate/lid"));
        // Two objects carry the tag, but the hidden one is left out.
        Assert.Single(SceneObject.FindAllWithTag("barrel"));
        // Only the parent is switched off, yet the path to its child stops resolving too. The
        // other "crate" is still hidden, so the search by name finds nothing either.
        a.SetActive(false);
        Assert.Null(SceneObject.Find("crate"));
        Assert.Null(SceneObject.FindByPath("crate/lid"));
        hidden.SetActive(true);
        Assert.Same(hidden, SceneObject.FindWithTag("barrel"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    internal sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }
}
