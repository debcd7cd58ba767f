/*
 * Gathers input from the on-screen joystick, the touch handlers, DesktopControls and the host's
 * named buttons into public fields, which the kit reads through IPlayerControls. Start registers
 * the component as the shared instance and hands it to the ShooterPlayer it finds. Handlers change
 * flags at once, while LateUpdate runs Step, which mixes the axes and samples the buttons for
 * later reads. Flags that Step leaves alone, such as fireHold, crouchHold and zoomHold, keep their
 * value until a handler or other code changes them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Kit;
using Kit.Controls;

namespace Game.Input;

/// <summary>
/// The player's input flags and axes, fed by the on-screen controls, the pickups and the engine's named buttons, and
/// read by the kit. Touch handlers and trigger reactions set flags at once; the kit reads them during the update; the
/// frame step runs after (in the late update), so a touch-set flag is seen by the kit before the step rewrites it.
/// </summary>
public class InputControl : Behaviour, IPlayerControls
{
    public const string SensitivityKey = Game.Progress.ProgressKeys.Senstivity;

    /// <summary>
    /// Start sets this and OnDestroy releases it. The null-forgiving mark checks nothing, so code
    /// that runs outside that span must not count on a component being here.
    /// </summary>
    public static InputControl instance
    {
        get => GameState.Current.Get<InputControl>()!;
        set => GameState.Current.Set(value);
    }

    public ShooterPlayer? FPSPlayerComponent;

    public bool fireHold;
    /// <summary>
    /// Step does not clear this despite the name: it stays true from reload() until stop_reload().
    /// </summary>
    public bool reloadPress;
    public bool fireModePress;
    public bool jumpHold;
    public bool jumpPress;
    public bool crouchHold;
    public bool proneHold;
    public bool sprintHold;
    /// <summary>
    /// Changed by zoom() and not by Step. DesktopControls reads it before it calls zoom(), to learn
    /// whether the sights are already up.
    /// </summary>
    public bool zoomHold;
    public bool zoomPress;
    public bool leanLeftHold;
    public bool leanRightHold;
    public bool useHold;
    public bool usePress;
    public bool usePressUp;
    public bool toggleCameraHold;
    public bool toggleCameraDown;
    public bool grenadeHold;
    public bool deadzonePress;
    public bool meleePress;
    public bool flashlightPress;
    public bool holsterPress;
    public bool dropPress;
    public bool bulletTimePress;
    public bool helpPress;
    public bool menuPress;
    public bool pausePress;
    /// <summary>
    /// Not sampled in ReadButtons, unlike selectPrevPress, so it lasts until stop_nextWeapon().
    /// That is why DesktopControls calls the stop itself one update after a wheel step.
    /// </summary>
    public bool selectNextPress;
    public bool selectPrevPress;
    public bool selectGrenPress;
    public bool selectWeap1Press;
    public bool selectWeap2Press;
    public bool selectWeap3Press;
    public bool selectWeap4Press;
    public bool selectWeap5Press;
    public bool selectWeap6Press;
    public bool selectWeap7Press;
    public bool selectWeap8Press;
    public bool selectWeap9Press;
    public bool selectWeap0Press;
    public bool leftHold;
    public bool rightHold;
    public bool forwardHold;
    public bool backHold;
    public float moveXButton;
    public float moveYButton;
    /// <summary>
    /// Applied to lookInput alone; DesktopControls cuts the small values out of moveInput before it
    /// stores them. Keep it above 0 and below 1, because Step divides by the stick's length and by
    /// 1 - deadzone.
    /// </summary>
    public float deadzone = 0.2f;
    public Vector2 moveInput;
    public Vector2 lookInput;
    public float moveX;
    public float moveY;
    public float lookX;
    public float lookY;
    public ScreenJoystick? joystick;
    public Slider? sliderSenstivity;
    public bool IsComplete;

    bool IPlayerControls.FireHeld => fireHold;

    bool IPlayerControls.ReloadRequested => reloadPress;

    bool IPlayerControls.JumpRequested => jumpPress;

    bool IPlayerControls.CrouchHeld => crouchHold;

    bool IPlayerControls.SprintHeld => sprintHold;

    bool IPlayerControls.AimHeld => zoomHold;

    /// <summary>
    /// Either source counts: use() flips useHold for touch, and ReadButtons sets both flags from
    /// the Use button.
    /// </summary>
    bool IPlayerControls.UseRequested => useHold || usePress;

    bool IPlayerControls.NextWeaponRequested => selectNextPress;

    bool IPlayerControls.PreviousWeaponRequested => selectPrevPress;

    int IPlayerControls.WeaponSlotRequested => WeaponNumberPressed();

    Vector2 IPlayerControls.Move => new(moveX, moveY);

    Vector2 IPlayerControls.MoveButtons => new(moveXButton, moveYButton);

    Vector2 IPlayerControls.Look => new(lookX, lookY);

    public void fire() => fireHold = true;

    public void stop_fire() => fireHold = false;

    /// <summary>
    /// A toggle, not a setter: hold-to-aim needs one call on the press and one on the release, and
    /// an unpaired call leaves the aim reversed.
    /// </summary>
    public void zoom() => zoomHold = !zoomHold;

    public void reload() => reloadPress = true;

    public void stop_reload() => reloadPress = false;

    public void nextWeapon() => selectNextPress = true;

    public void stop_nextWeapon() => selectNextPress = false;

    /// <summary>
    /// Both flags last only until the next Step, which works them out again from the stick and the
    /// Forward button.
    /// </summary>
    public void run()
    {
        sprintHold = true;
        forwardHold = true;
    }

    public void stop_run()
    {
        sprintHold = false;
        forwardHold = false;
    }

    public void jump() => jumpPress = true;

    public void jump_stop() => jumpPress = false;

    public void crounch() => crouchHold = true;

    public void stop_crounch() => crouchHold = false;

    public void use() => useHold = !useHold;

    /// <summary>Stores the slider's value as the look sensitivity and applies it.</summary>
    public void senstivityChange()
    {
        if (sliderSenstivity is null)
        {
            return;
        }

        // Must run before the next Step after the slider moves, since Step writes the saved
        // sensitivity back into the slider.
        Kit.Controls.KitSettings.LookSensitivity.Set(Host, sliderSenstivity.Value);
    }

    /// <summary>
    /// The constants 0.125 and 8 cancel, leaving input × |input| × frame time × 60. The response is
    /// squared but keeps its sign: at a frame time of 1/60 s, 0.5 gives 0.25 and -0.5 gives -0.25.
    /// </summary>
    public static float AccelerateInput(float input) =>
        input * 0.125f * (MathF.Abs(input) * 8f) * Runtime.Host.Clock.SmoothDeltaTime * 60f;

    /// <summary>The joystick's (snapped) horizontal and vertical values.</summary>
    protected virtual Vector2 ReadStick() => joystick is null ? Vector2.Zero : joystick.Value;

    protected override void Start()
    {
        IsComplete = false;
        instance = this;
        FPSPlayerComponent = GetComponent<ShooterPlayer>();

        // The kit reads the player's intentions from this component, whatever other controls the object carries.
        if (FPSPlayerComponent is not null)
        {
            FPSPlayerComponent.Controls = this;
        }

        var prefs = Host.Prefs;
        // Seeds the setting from the slider's initial value the first time. Step copies the
        // setting into the slider each frame, so without this the slider's own starting value
        // would be lost.
        if (!prefs.HasKey(SensitivityKey) && sliderSenstivity is not null)
        {
            prefs.SetFloat(SensitivityKey, sliderSenstivity.Value);
        }
    }

    protected override void LateUpdate() => Step();

    /// <summary>The frame step, in its order.</summary>
    public void Step()
    {
        var host = Host;
        if (sliderSenstivity is not null)
        {
            sliderSenstivity.Value = host.Prefs.GetFloat(SensitivityKey);
        }

        Vector2 stick = ReadStick();
        float h = stick.X;
        float v = stick.Y;
        // False only when both axes are negative, so a centred stick (0, 0) passes. IsComplete
        // then holds sprinting off whatever the stick does.
        bool sprintRule = h >= 0f || v >= 0f;
        sprintHold = sprintRule && !IsComplete;
        forwardHold = sprintHold;

        // With no usable player the step ends here: the sprint rule's forwardHold stands, and the
        // axes and button flags below keep their last values.
        if (FPSPlayerComponent is null || FPSPlayerComponent.IsDestroyed || FPSPlayerComponent.IsRestarting)
        {
            return;
        }

        var input = host.Input;
        leftHold = input.IsButtonHeld("Left");
        rightHold = input.IsButtonHeld("Right");
        // Replaces the value the sprint rule gave above; from here on forwardHold means the
        // Forward button alone.
        forwardHold = input.IsButtonHeld("Forward");
        backHold = input.IsButtonHeld("Back");
        // Opposite buttons held together cancel to 0 instead of one winning.
        moveXButton = leftHold && !rightHold ? -1f : rightHold && !leftHold ? 1f : 0f;
        moveYButton = forwardHold && !backHold ? 1f : backHold && !forwardHold ? -1f : 0f;

        float length = lookInput.Length();
        // Rescales what lies beyond the dead zone so that look starts from 0 at its edge: with
        // 0.2, a length of 0.6 becomes 0.5 and 1 stays 1. The result overwrites the raw input, so
        // the source has to write lookInput afresh before each step.
        lookInput = length < deadzone ? Vector2.Zero : lookInput / length * ((length - deadzone) / (1f - deadzone));

        // Joystick and pad add up, so 0.8 and 0.5 are cut to 1. Each axis is clamped alone, which
        // lets a full diagonal be longer than 1; look below is not clamped.
        moveX = Math.Clamp(h + moveInput.X, -1f, 1f);
        moveY = Math.Clamp(v + moveInput.Y, -1f, 1f);
        lookX = h + lookInput.X;
        lookY = v + lookInput.Y;

        ReadButtons(input);
    }

    /// <summary>
    /// Runs last in Step and overwrites what touch handlers put in jumpPress and useHold. Press
    /// flags are true only for the frame the input state reports, hold flags for as long as the
    /// button is down.
    /// </summary>
    void ReadButtons(Engine.Input.InputState input)
    {
        zoomPress = input.WasButtonPressed("Zoom");
        fireModePress = input.WasButtonPressed("Fire Mode");
        jumpHold = input.IsButtonHeld("Jump");
        jumpPress = input.WasButtonPressed("Jump");
        proneHold = input.IsButtonHeld("Prone");
        leanLeftHold = input.IsButtonHeld("Lean Left");
        leanRightHold = input.IsButtonHeld("Lean Right");
        useHold = input.IsButtonHeld(Engine.Input.ButtonNames.Use);
        usePress = input.WasButtonPressed(Engine.Input.ButtonNames.Use);
        usePressUp = input.WasButtonReleased(Engine.Input.ButtonNames.Use);
        toggleCameraHold = input.IsButtonHeld("Toggle Camera");
        toggleCameraDown = input.WasButtonPressed("Toggle Camera");
        grenadeHold = input.IsButtonHeld("Throw Grenade");
        meleePress = input.WasButtonPressed("Melee Attack");
        flashlightPress = input.WasButtonPressed("Toggle Flashlight");
        holsterPress = input.WasButtonPressed("Holster Weapon");
        dropPress = input.WasButtonPressed("Drop Weapon");
        bulletTimePress = input.WasButtonPressed("Bullet Time");
        deadzonePress = input.WasButtonPressed("Toggle Deadzone Aiming");
        helpPress = input.WasButtonPressed("Help");
        menuPress = input.WasButtonPressed("Main Menu");
        pausePress = input.WasButtonPressed("Pause");
        selectPrevPress = input.WasButtonPressed("Select Previous Weapon");
        selectGrenPress = input.WasButtonPressed("Select Next Grenade");
        selectWeap1Press = input.WasButtonPressed("Select Weapon 1");
        selectWeap2Press = input.WasButtonPressed("Select Weapon 2");
        selectWeap3Press = input.WasButtonPressed("Select Weapon 3");
        selectWeap4Press = input.WasButtonPressed("Select Weapon 4");
        selectWeap5Press = input.WasButtonPressed("Select Weapon 5");
        selectWeap6Press = input.WasButtonPressed("Select Weapon 6");
        selectWeap7Press = input.WasButtonPressed("Select Weapon 7");
        selectWeap8Press = input.WasButtonPressed("Select Weapon 8");
        selectWeap9Press = input.WasButtonPressed("Select Weapon 9");
        selectWeap0Press = input.WasButtonPressed("Select Weapon 0");
    }

    /// <summary>
    /// The first match wins, in the order 1 to 9 and then 0, so 3 and 7 together give 3. Slot 0 is
    /// a real answer, which is why no press is -1.
    /// </summary>
    int WeaponNumberPressed() =>
        selectWeap1Press ? 1 : selectWeap2Press ? 2 : selectWeap3Press ? 3 : selectWeap4Press ? 4 : selectWeap5Press ? 5
        : selectWeap6Press ? 6 : selectWeap7Press ? 7 : selectWeap8Press ? 8 : selectWeap9Press ? 9 : selectWeap0Press ? 0 : -1;

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
