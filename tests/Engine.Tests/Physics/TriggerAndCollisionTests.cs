/*
 * Checks which trigger and collision hooks fire, on which side, in what order and how often.
 * Recorders on the objects write into one shared journal, and each test compares the joined text
 * with an expected sequence. Walkers are driven by WalkAndStep, while the falling ball needs only
 * physics steps. The trigger test also switches one side off, and back on where that is possible,
 * through Switch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class TriggerAndCollisionTests
{
    /// <summary>
    /// The trigger's behaviours are told first, in the order they were added, and the walker after
    /// them.
    /// </summary>
    const string Entered = "zone.enter:walker zone2.enter:walker walker.enter:zone";

    /// <summary>
    /// A side whose object is deactivated or destroyed gets no exit hook, but the other side still
    /// does. Disabling just the collider leaves its object active, so both sides hear of it. Text
    /// after the bar appears only where the change can be undone.
    /// </summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "walk through", "zone.exit:walker zone2.exit:walker walker.exit:zone |" },
        { "trigger collider disabled", "zone.exit:walker zone2.exit:walker walker.exit:zone | " + Entered },
        { "trigger object deactivated", "walker.exit:zone | " + Entered },
        { "trigger destroyed", "walker.exit:zone |" },
        { "walker deactivated", "zone.exit:walker zone2.exit:walker | " + Entered },
        { "walker destroyed", "zone.exit:walker zone2.exit:walker |" },
        { "collision ignored", "zone.exit:walker zone2.exit:walker walker.exit:zone |" },
    };

    /// <summary>
    /// A walker enters a trigger (journal before the bar: the ending), then, where the case allows, whatever was switched
    /// off comes back while the walker is still inside (journal after the bar).
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Trigger_enter_and_exit_reach_every_behaviour_of_both_sides_once(string ending, string expected)
    {
        using var host = TestHost.Make();
        var journal = new List<string>();
        Floor();
        var zone = Box(new Vector3(0, 1, -3), new Vector3(2, 2, 2), trigger: true, name: "zone");
        // Two recorders on one object show that each behaviour there is called, not only the
        // first.
        zone.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "zone" });
        zone.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "zone2" });
        var walker = Walker(Vector3.Zero);
        walker.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "walker" });

        // 75 steps at 2 m/s cover 3 m, which leaves the walker at the centre of the zone, between
        // z = -2 and -4.
        WalkAndStep(host, walker, new Vector3(0, 0, -2), 75);
        Assert.Equal(Entered, string.Join(" ", journal));
        // Dropping the enter events leaves only the ending in the journal.
        journal.Clear();

        Action? undo = Switch(ending, zone, walker);
        // Only the walk-through case moves on, to about z = -6 and out of the zone. In the others
        // the walker gets no sideways velocity, so an exit must come from the switch.
        WalkAndStep(host, walker, ending == "walk through" ? new Vector3(0, 0, -2) : Vector3.Zero, 75);
        journal.Add("|");
        undo?.Invoke();
        WalkAndStep(host, walker, Vector3.Zero, 10);

        Assert.Equal(expected, string.Join(" ", journal));
    }

    /// <summary>
    /// Applies the named ending and returns the action that reverses it, or null where nothing is
    /// to be undone. Walking through changes nothing here and falls to the default.
    /// </summary>
    static Action? Switch(string ending, BoxCollider zone, CharacterMover walker)
    {
        switch (ending)
        {
            case "trigger collider disabled":
                zone.Enabled = false;
                return () => zone.Enabled = true;
            case "trigger object deactivated":
                zone.Owner.SetActive(false);
                return () => zone.Owner.SetActive(true);
            case "trigger destroyed":
                SceneObject.Destroy(zone.Owner);
                return null;
            case "walker deactivated":
                walker.Owner.SetActive(false);
                return () => walker.Owner.SetActive(true);
            case "walker destroyed":
                SceneObject.Destroy(walker.Owner);
                return null;
            case "collision ignored":
                PhysicsWorld.IgnoreCollision(zone, walker);
                return null;
            default:
                return null;
        }
    }

    [Fact]
    public void A_falling_body_passes_a_trigger_and_reports_landing_once()
    {
        using var host = TestHost.Make();
        var journal = new List<string>();
        Floor().Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "floor" });
        Box(new Vector3(0, 3, 0), new Vector3(2, 1, 2), trigger: true, name: "zone");
        var ball = Ball(new Vector3(0, 6, 0), 0.3f, name: "ball");
        // Without bounce the ball stays on the floor, so a second landing report would be an error
        // and not a new contact.
        ball.Owner.AddComponent<RigidBody>().Bounciness = 0f;
        ball.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "ball" });

        // Landing takes a little over one second of these four, and the remaining steps would
        // reveal repeated reports.
        for (int i = 0; i < 200; i++)
        {
            host.Physics.Step(Step);
        }

        Assert.Equal("ball.enter:zone ball.exit:zone ball.hit:floor floor.hit:ball", string.Join(" ", journal));
    }

    [Fact]
    public void Moving_bodies_report_one_collision_enter_per_contact_and_a_hook_can_switch_the_pair_off()
    {
        using var host = TestHost.Make();
        var journal = new List<string>();
        Floor();
        var crate = Box(new Vector3(0, 0.5f, -3), Vector3.One, name: "crate");
        // Kinematic keeps the crate in place when the walker pushes against it.
        crate.Owner.AddComponent<RigidBody>().IsKinematic = true;
        crate.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "crate" });
        var walker = Walker(Vector3.Zero);
        walker.Owner.AddComponent(new PhysicsRecorder { Journal = journal, Label = "walker" });

        // The crate's face is at z = -2.5 and the walker's radius is 0.4, so it is stopped near
        // -2.1 and keeps pushing for the remaining steps, which must add no report. Backing off 1
        // m ends the contact, and coming back makes a second one.
        WalkAndStep(host, walker, new Vector3(0, 0, -2), 75);
        WalkAndStep(host, walker, new Vector3(0, 0, 2), 25);
        WalkAndStep(host, walker, new Vector3(0, 0, -2), 50);
        Assert.Equal("walker.hit:crate crate.hit:walker walker.hit:crate crate.hit:walker", string.Join(" ", journal));

        // As live enemies do with corpses: the first touch switches collisions with it off for good.
        var passer = walker.Owner.AddComponent<IgnoresWhatItHits>();
        WalkAndStep(host, walker, new Vector3(0, 0, 2), 25);
        WalkAndStep(host, walker, new Vector3(0, 0, -2), 150);
        Assert.Equal(1, passer.Hits);
        // The crate ends at z = -3.5, so with its radius of 0.4 the walker is past it only beyond
        // -3.9.
        Assert.True(Feet(walker).Z < -4f, $"still blocked at z = {Feet(walker).Z}");
    }

    /// <summary>
    /// Moves the walker before each physics step. Walk is called for one step at a time, so its
    /// fall speed starts from zero on each call and does not build up. The frame gets zero elapsed
    /// time, so it adds no time of its own.
    /// </summary>
    static void WalkAndStep(EngineHost host, CharacterMover walker, Vector3 velocity, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            Walk(walker, velocity, 1);
            host.Physics.Step(Step);
            host.Frame(0f);
        }
    }

    sealed class IgnoresWhatItHits : Behaviour
    {
        public int Hits { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Hits++;
            // Switches the pair off from inside the hook that reports it, so the world must accept
            // the change while contacts are being delivered.
            PhysicsWorld.IgnoreCollision(GetComponent<CharacterMover>()!, collision.Collider);
        }
    }
}
