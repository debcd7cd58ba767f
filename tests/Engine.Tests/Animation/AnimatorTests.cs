/*
 * Checks how an animator steps its states and writes their values to targets through tracks. A
 * test adds states, calls Play, advances the host by fixed frames, then reads the target and the
 * normalized time, whose whole part counts finished runs. The first frame after Play only shows
 * the start, which is why frame counts are often written as 1 + n: n is the number of steps that
 * move time. The later tests cover layers, enabling and disabling, and the system that steps the
 * animators.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Seconds per frame; ten steps after the start frame make one run of the one-second slide.
    /// </summary>
    const float Frame = 0.1f;

    static (SceneObject Object, Animator Animator) MakeAnimated(params AnimationState[] states)
    {
        var o = new SceneObject("animated");
        var animator = o.AddComponent<Animator>();
        foreach (var s in states)
        {
            animator.AddState(s);
        }

        return (o, animator);
    }

    /// <summary>
    /// X goes from 0 to 10 in one second, so at normal speed X equals the number of 0.1 s steps
    /// taken: five steps give 5.
    /// </summary>
    static AnimationState Slide(Transform t, string name = "slide", bool loop = false) =>
        new AnimationState(name, loop).Add(Tracks.LocalPosition(t, Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(10f, 0f, 0f))));

    [Theory]
    [InlineData(AnimatorTimeMode.RealTime, 5f)]
    [InlineData(AnimatorTimeMode.GameTime, 0f)]
    public void At_time_scale_zero_only_a_real_time_animator_moves(AnimatorTimeMode mode, float expectedX)
    {
        using var host = TestHost.Make();
        var o = new SceneObject("fill");
        float fill = -1f;
        var animator = o.AddComponent<Animator>();
        animator.TimeMode = mode;
        // The value rises by one a second, so the start frame and 50 steps of 0.1 s give 5 in real
        // time. Beginning at -1 shows that the frozen animator still writes its start value, 0.
        animator.AddState(new AnimationState("fill").Add(Tracks.Tween(v => fill = v, 0f, 10f, 10f)));
        host.Clock.TimeScale = 0f;
        animator.Play("fill");
        host.RunFrames(51, Frame);
        Assert.Equal(expectedX, fill, 3);
    }

    [Fact]
    public void The_first_frame_shows_the_start_then_a_once_state_holds_its_last_frame_and_stops_playing()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform));
        animator.Play("slide");
        Assert.True(animator.IsPlaying);

        host.Frame(Frame);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 4);
        host.RunFrames(5, Frame);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, animator.NormalizedTime(), 3);

        // Time has now run to 2.5 s, far past the end, yet the normalized time of a state that
        // does not loop stops at exactly 1.
        host.RunFrames(20, Frame);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 4);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.NormalizedTime());
        Assert.Equal("slide", animator.CurrentStateName());

        // Held means written: only a disabled animator leaves the property to others.
        o.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        host.Frame(Frame);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 4);
        animator.Enabled = false;
        o.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        host.RunFrames(3, Frame);
        Assert.Equal(-3f, o.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_looping_state_wraps_and_counts_its_runs_in_the_normalized_time()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform, loop: true));
        animator.Play("slide");
        // Thirteen steps are 1.3 runs: the position wraps to 0.3 of the slide, X = 3, while the
        // normalized time keeps the finished run.
        host.RunFrames(1 + 13, Frame);
        Assert.Equal(3f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(1.3f, animator.NormalizedTime(), 3);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void Speed_scales_playback_and_zero_pauses_it()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform));
        animator.Speed = 2f;
        animator.Play("slide");
        // Two steps of 0.1 s at speed 2 make 0.4 s, so X is 4.
        host.RunFrames(1 + 2, Frame);
        Assert.Equal(4f, o.Transform.LocalPosition.X, 3);
        animator.Speed = 0f;
        host.RunFrames(5, Frame);
        Assert.Equal(4f, o.Transform.LocalPosition.X, 3);
        // A negative speed is reported as an error and Speed stays at zero, so playback can't run
        // backwards.
        animator.Speed = -1f;
        Assert.Equal(0f, animator.Speed);
        Assert.Equal(1, host.Log.ErrorCount);
    }

    [Fact]
    public void Tracks_write_every_kind_of_value_through_their_targets()
    {
        using var host = TestHost.Make();
        var o = new SceneObject("target");
        var child = new SceneObject("child", o);
        Vector2 anchored = default;
        Color tint = default;
        var animator = o.AddComponent<Animator>();
        animator.AddState(
            "all",
            false,
            Tracks.LocalPosition(o.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, Vector3.One)),
            Tracks.LocalEulerAngles(o.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0f, 90f, 0f))),
            Tracks.LocalScale(o.Transform, Keyframe.At(0f, Vector3.One), Keyframe.At(1f, new Vector3(3f))),
            Tracks.OfVector2(v => anchored = v, Keyframe.At(0f, Vector2.Zero), Keyframe.At(1f, new Vector2(100f, -50f))),
            Tracks.OfColor(c => tint = c, Keyframe.At(0f, Color.Black), Keyframe.At(1f, Color.White)),
            Tracks.Active(child, Keyframe.At(0f, true), Keyframe.At(0.5f, false)));
        // Play takes the layer and then a normalized start time. The next frame shows exactly that
        // time without advancing, so each value can be compared with the midpoint of its keys. The
        // child's second key is also at 0.5, which shows that a key counts from its own time on.
        animator.Play("all", 0, 0.5f);
        host.Frame(Frame);

        Assert.Equal(new Vector3(0.5f), o.Transform.LocalPosition);
        Assert.Equal(45f, o.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(2f), o.Transform.LocalScale);
        Assert.Equal(new Vector2(50f, -25f), anchored);
        Assert.Equal(0.5f, tint.G, 4);
        Assert.False(child.ActiveSelf);
    }

    /// <summary>
    /// Smooth follows t * t * (3 - 2t): at 0.25 that is 0.0625 * 2.5 = 0.15625, times 10 gives
    /// 1.5625. Step holds the first key's value until the next key's time is reached. Times before
    /// the first key or after the last take that key's value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Smooth, 0.25f, 1.5625f)]
    [InlineData(Ease.Smooth, 0.5f, 5f)]
    [InlineData(Ease.Step, 0.99f, 0f)]
    [InlineData(Ease.Step, 1f, 10f)]
    [InlineData(Ease.Linear, -1f, 0f)]
    [InlineData(Ease.Linear, 1.5f, 10f)]
    public void Keys_ease_between_them_and_clamp_outside(Ease ease, float time, float expected)
    {
        // The keys are handed over in reverse, so the track has to order them by time. The ease
        // sits on the earlier key and shapes the span that starts there.
        var track = Tracks.OfFloat(_ => { }, Keyframe.At(1f, 10f), Keyframe.At(0f, 0f, ease));
        Assert.Equal(expected, track.Evaluate(time), 4);
    }

    [Fact]
    public void Playing_the_current_state_again_carries_on_and_a_given_time_jumps()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform));
        animator.Play("slide");
        for (int i = 0; i < 4; i++)
        {
            // Were this to restart the state, X would stay at 0; instead the three frames after
            // the first carry it to 3.
            animator.Play("slide");
            host.Frame(Frame);
        }

        Assert.Equal(3f, o.Transform.LocalPosition.X, 3);
        // An explicit time restarts even the current state, and the next frame shows that time
        // before any step is added.
        animator.Play("slide", 0, 0f);
        host.Frame(Frame);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void An_unknown_state_or_layer_is_a_warning_and_changes_nothing()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform));
        animator.Play("slide");
        host.RunFrames(3, Frame);

        animator.Play("slid");
        // Layers are numbered from zero, so MaxLayers is the first index out of range. Both
        // refused calls leave the slide running: the four frames make three steps, hence X = 3.
        animator.Play("slide", Animator.MaxLayers, 0f);
        host.Frame(Frame);

        Assert.Equal("slide", animator.CurrentStateName());
        Assert.Equal(3f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(2, host.Log.Recent.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("slid", StringComparison.Ordinal)));
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Fact]
    public void A_later_layer_overrides_an_earlier_one_on_the_same_property()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform));
        // A track with a single key gives the same value at any time, so this state pins the
        // position.
        animator.AddState(new AnimationState("pin").Add(Tracks.LocalPosition(o.Transform, Keyframe.At(0f, new Vector3(0f, 7f, 0f)))));
        animator.Play("slide");
        // Both layers write the same property in a frame; layer 1 is applied after layer 0, so its
        // value is the one left standing.
        animator.Play("pin", 1);
        host.RunFrames(3, Frame);
        Assert.Equal(new Vector3(0f, 7f, 0f), o.Transform.LocalPosition);
        Assert.Equal("pin", animator.CurrentStateName(1));
    }

    [Fact]
    public void Disabling_keeps_the_pose_and_enabling_restarts_from_the_default_state()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform, "enter"));
        animator.DefaultState = "enter";
        animator.Play("enter");
        host.RunFrames(1 + 4, Frame);
        animator.Enabled = false;
        // Moved by hand so that any write from the disabled animator would show in the frames that
        // follow.
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        host.RunFrames(5, Frame);
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);

        o.SetActive(false);
        animator.Enabled = true;
        // Enabling does not restart the state while the object is inactive: the time is still 0.4
        // from the four steps. The restart comes when the object is active as well.
        Assert.Equal(4f, animator.NormalizedTime() * 10f, 3);
        o.SetActive(true);
        Assert.Equal(0f, animator.NormalizedTime());
        host.RunFrames(1 + 2, Frame);
        Assert.Equal(2f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_play_while_disabled_is_kept_for_when_it_is_enabled()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        animator.AddState(Slide(o.Transform, "enter"));
        animator.AddState(Slide(o.Transform, "other"));
        animator.DefaultState = "enter";
        animator.Enabled = false;
        animator.Play("other");
        // Enabling would start DefaultState, but the state asked for while disabled takes
        // precedence.
        animator.Enabled = true;
        Assert.Equal("other", animator.CurrentStateName());
    }

    [Fact]
    public void Animators_are_stepped_by_the_host_system_only_while_running()
    {
        using var host = TestHost.Make();
        var (o, animator) = MakeAnimated();
        var system = host.GetSystem<AnimationSystem>();
        Assert.NotNull(system);
        // An animator counts as running as soon as it is active and enabled, even with no state
        // playing.
        Assert.Equal(1, system.RunningCount);
        o.SetActive(false);
        Assert.Equal(0, system.RunningCount);
        o.SetActive(true);
        SceneObject.Destroy(o);
        // The count and the destroyed flag are read only after a frame has passed, which gives the
        // destruction time to finish.
        host.Frame(Frame);
        Assert.Equal(0, system.RunningCount);
        Assert.True(animator.IsDestroyed);
    }
}
