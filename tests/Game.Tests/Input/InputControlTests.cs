/*
 * Checks how touch handlers, named buttons and a stick become the flags and axes that the player
 * kit reads. Make builds an arena with a player, a sensitivity slider and a StickInput on the
 * player's root, then runs one frame so that start-up is over before a test begins. Some tests
 * call Step directly to see a single pass, while others run whole frames so that the order between
 * components counts too. The test that asks for an arena disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Combat;
using Game.Input;
using Kit;
using Kit.Player;
using Kit.Tests;

namespace Game.Tests.Input;

public sealed class InputControlTests
{
    /// <summary>
    /// Replaces only the stick reading, so the step under test is the real one fed with chosen
    /// values; the default of zero is a stick at rest.
    /// </summary>
    sealed class StickInput : InputControl
    {
        public Vector2 Stick { get; set; }

        protected override Vector2 ReadStick() => Stick;
    }

    static (Arena Arena, StickInput Input) Make(float sliderValue = 1.5f, bool storeSensitivity = false)
    {
        var arena = Arena.Make();
        // The preference must be written before the first frame, because start-up chooses between
        // a stored sensitivity and the slider's own value.
        if (storeSensitivity)
        {
            arena.Host.Prefs.SetFloat(InputControl.SensitivityKey, 2.5f);
        }

        var (player, _) = arena.Player(Vector3.Zero);
        var slider = new SceneObject("Slider").AddComponent(new Slider { MinValue = 0.2f, MaxValue = 4f });
        slider.Value = sliderValue;
        var input = player.Root.AddComponent(new StickInput { sliderSenstivity = slider });
        // Added after the slider got its value, so that first assignment does not count as a
        // change made by the player.
        slider.ValueChanged.AddListener(_ => input.senstivityChange());
        arena.Frames(1);
        return (arena, input);
    }

    /// <summary>
    /// Look input loses a dead zone of 0.2 and the rest is stretched by 1 / 0.8 before the stick is
    /// added: 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and -2 gives -2.25, which with a stick of 0.4
    /// makes -1.85. Movement adds its input to the stick unscaled and is then limited, so 0.5 + 0.8
    /// = 1.3 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, false, true, 0f, 0f, 0f, 0f)]            // stick at rest sprints
    [InlineData(0f, 0f, 0f, 0f, 0f, true, false, 0f, 0f, 0f, 0f)]            // not once the level has ended
    [InlineData(-1f, -1f, 0f, 0f, 0f, false, false, -1f, -1f, -1f, -1f)]     // down-left clears sprint
    [InlineData(-1f, 0.5f, 0f, 0f, 0f, false, true, -1f, 0.5f, -1f, 0.5f)]   // left but up still sprints
    [InlineData(0.5f, 0f, 0.8f, 0f, 0f, false, true, 1f, 0f, 0.5f, 0f)]      // movement clamped, look not
    [InlineData(0f, 0f, 0f, 0.1f, 0f, false, true, 0f, 0f, 0f, 0f)]          // look input inside the dead zone
    [InlineData(0f, 0f, 0f, 0.6f, 0f, false, true, 0f, 0f, 0.5f, 0f)]        // look input rescaled past it
    [InlineData(0.3f, 0.4f, 0f, 0f, -2f, false, true, 0.3f, 0.4f, 0.3f, -1.85f)] // look rescaled past the dead zone, not clamped
    public void Frame_step_turns_the_stick_and_extra_input_into_axes_and_sprint(
        float h, float v, float moveInX, float lookInX, float lookInY, bool complete,
        bool sprint, float moveX, float moveY, float lookX, float lookY)
    {
        var (arena, input) = Make();
        using (arena)
        {
            input.Stick = new Vector2(h, v);
            input.moveInput = new Vector2(moveInX, 0f);
            input.lookInput = new Vector2(lookInX, lookInY);
            input.IsComplete = complete;
            input.Step();

            Assert.Equal(sprint, input.sprintHold);
            Assert.Equal(moveX, input.moveX, 4);
            Assert.Equal(moveY, input.moveY, 4);
            Assert.Equal(lookX, input.lookX, 4);
            Assert.Equal(lookY, input.lookY, 4);
        }
    }

    /// <summary>
    /// Opposite buttons cancel: Left counts -1 and Right 1, so holding both leaves x at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Left" }, -1f, 0f)]
    [InlineData(new[] { "Left", "Right" }, 0f, 0f)]
    [InlineData(new[] { "Forward" }, 0f, 1f)]
    [InlineData(new[] { "Back", "Right" }, 1f, -1f)]
    public void Direction_buttons_give_minus_one_zero_or_one(string[] held, float x, float y)
    {
        var (arena, input) = Make();
        using (arena)
        {
            foreach (var name in held)
            {
                arena.Host.Input.SetButton(name, true);
            }

            arena.Frames(1);
            Assert.Equal((x, y), (input.moveXButton, input.moveYButton));
            Assert.Equal(held.Contains("Forward"), input.forwardHold);
        }
    }

    [Fact]
    public void Touch_handlers_set_and_clear_their_flags_and_zoom_toggles()
    {
        var (arena, input) = Make();
        using (arena)
        {
            input.zoom();
            input.zoom();
            Assert.False(input.zoomHold);
            input.fire();
            input.crounch();
            input.run();
            Assert.True(input.fireHold && input.crouchHold && input.sprintHold && input.forwardHold);
            // No frame may run between the handlers and the checks: the step sets sprint again for
            // a stick at rest, which would hide what stop_run did.
            input.stop_fire();
            input.stop_crounch();
            input.stop_run();
            Assert.False(input.fireHold || input.crouchHold || input.sprintHold || input.forwardHold);
        }
    }

    [Fact]
    public void A_touch_set_jump_reaches_the_kit_before_the_frame_step_clears_it()
    {
        var (arena, input) = Make();
        using (arena)
        {
            var walker = input.GetComponent<PlayerWalker>()!;
            // Lets the player settle on the ground first, so the height taken next is a true base
            // for measuring the jump.
            arena.Seconds(0.3f);
            float ground = input.Transform.Position.Y;
            input.jump();
            arena.Frames(1);
            // The flag is already cleared after one frame, so the rise checked below can only come
            // from the kit having read it earlier in that same frame.
            Assert.False(input.jumpPress);
            arena.Seconds(0.15f);
            Assert.True(input.Transform.Position.Y > ground + 0.3f);
            Assert.False(walker.IsGrounded);
        }
    }

    [Fact]
    public void Sensitivity_is_stored_from_the_slider_on_first_start_and_put_back_on_it_every_frame()
    {
        var (first, input) = Make(sliderValue: 1.5f);
        using (first)
        {
            Assert.Equal(1.5f, first.Host.Prefs.GetFloat(InputControl.SensitivityKey));
            // Raises ValueChanged, whose listener calls senstivityChange; the preference and the
            // kit's look both follow without a frame in between.
            input.sliderSenstivity!.Value = 3f;
            Assert.Equal(3f, first.Host.Prefs.GetFloat(InputControl.SensitivityKey));
            Assert.Equal(3f, ShooterWorld.Of(first.Host).Look!.Sensitivity);
        }

        var (again, stored) = Make(sliderValue: 1.5f, storeSensitivity: true);
        using (again)
        {
            // The stored 2.5 wins over the slider's 1.5 and is written back onto the slider.
            Assert.Equal(2.5f, stored.sliderSenstivity!.Value);
            Assert.Equal(2.5f, ShooterWorld.Of(again.Host).Look!.Sensitivity);
        }
    }

    [Fact]
    public void A_restarting_player_stops_the_step_after_the_sprint_rule()
    {
        var (arena, input) = Make();
        using (arena)
        {
            // The frame run by Make left sprint on with the stick at rest, so finding it off shows
            // that the sprint rule still ran. moveX staying 0 with the stick at -1 shows that the
            // step stopped before the axes.
            input.FPSPlayerComponent!.IsRestarting = true;
            input.Stick = new Vector2(-1f, -1f);
            input.Step();
            Assert.False(input.sprintHold);
            Assert.Equal(0f, input.moveX);
        }
    }

    [Fact]
    public void AccelerateInput_is_input_times_its_size_times_smoothed_frame_time()
    {
        var (arena, _) = Make();
        using (arena)
        {
            float dt = arena.Host.Clock.SmoothDeltaTime;
            // Multiplying by the size keeps the sign: -0.5 * 0.5 = -0.25. The factor 60 makes the
            // time part 1 at 60 frames a second.
            Assert.Equal(-0.25f * dt * 60f, InputControl.AccelerateInput(-0.5f), 5);
        }
    }
}
