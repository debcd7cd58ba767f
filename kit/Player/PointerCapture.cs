using Engine.Core;
using Engine.Input;

namespace Kit.Player;

/// <summary>
/// Asks for the pointer to be captured for mouse look during play, and lets it go while the game is frozen (every panel
/// freezes it), while the player has freed it (the "Free Pointer" button toggles), and when the window loses the focus,
/// which also tells the game through <see cref="ShooterWorld.FocusLost"/> so it can pause.
/// </summary>
public sealed class PointerCapture : Behaviour
{
    bool hadFocus = true;

    /// <summary>The player freed the pointer to use the on-screen controls.</summary>
    internal bool Freed { get; set; }

    /// <summary>Extra reason to keep the pointer free (the game's panels that do not freeze time).</summary>
    public Func<bool>? PanelWantsPointer { get; set; }

    protected override void Update()
    {
        var host = Host;
        var input = host.Input;
        if (input.WasButtonPressed(ButtonNames.FreePointer))
        {
            Freed = !Freed;
        }

        bool focused = input.WindowFocused;
        bool wanted = focused && !Freed && host.Clock.TimeScale > 0f && PanelWantsPointer?.Invoke() != true;
        input.PointerCaptureWanted = wanted;
        if (hadFocus && !focused && host.Clock.TimeScale > 0f)
        {
            ShooterWorld.Of(host).ReportFocusLost();
        }

        hadFocus = focused;
    }

    protected override void OnDisable() => Host.Input.PointerCaptureWanted = false;
}
