using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;
using Game.Combat;
using Game.Input;

namespace Game.Scenes.Level.Panels;

/// <summary>
/// The bomb panel's defusing: the button (or the use key or pad button, so neither the pointer nor a panel focus is
/// needed) held for <see cref="HoldSeconds"/> of real time (the panel shows with the game frozen) fills the ring;
/// letting go early empties it. A full ring defuses the bomb and closes the panel.
/// </summary>
public sealed class DefuseControl : Behaviour
{
    public const float HoldSeconds = 3f;

    float held;

    public Button? Button { get; set; }

    public Image? Ring { get; set; }

    /// <summary>The bomb this control defuses; the live bomb of the level when not set.</summary>
    public bombDefuseSuccess? Bomb { get; set; }

    /// <summary>The panel that closes once the bomb is defused.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The line that says how to defuse, naming the use control of the device in use.</summary>
    public Label? Prompt { get; set; }

    /// <summary>Seconds the button has been held so far.</summary>
    public float Held => held;

    /// <summary>The prompt, naming <paramref name="control"/> when there is one to name.</summary>
    public static string PromptFor(string? control) =>
        control is null ? "Hold the button until the ring is full" : $"Hold the button or {control} until the ring is full";

    protected override void OnEnable()
    {
        held = 0f;
        if (Prompt is not null)
        {
            Prompt.Text = PromptFor(ControlHint.For(Host, ControlActions.UseId));
        }

        if (Ring is not null)
        {
            Ring.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        var bomb = Bomb ?? bombDefuseSuccess.instance;
        if (Button is null || bomb is null)
        {
            return;
        }

        bool holding = Button.IsPressed || Host.Input.IsButtonHeld(ButtonNames.Use);
        held = holding ? held + Clock.UnscaledDeltaTime : 0f;
        if (Ring is not null)
        {
            Ring.FillAmount = held / HoldSeconds;
        }

        if (held >= HoldSeconds)
        {
            held = 0f;
            bomb.defusedsucess();
            Panel?.SetActive(false);
        }
    }
}
