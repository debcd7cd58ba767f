using Engine.Core;
using Game.Combat;
using Game.Level;
using Game.Scenes.Level.Panels;
using Kit;
using Kit.Hud;

namespace Game.Scenes.Level;

/// <summary>
/// The desktop's pause: the "Pause" button (Escape or P) pauses during play and resumes from the pause panel, and a
/// window that loses the focus during play pauses the level. The "Help" button (F1 or H) opens the controls help
/// during play; it, or the "Pause" button, closes it again.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    public gamePlayManager? Manager { get; set; }

    public ControlsHelp? Help { get; set; }

    protected override void OnEnable() => ShooterWorld.Of(Host).FocusLost += PauseIfPlaying;

    protected override void OnDisable() => ShooterWorld.Of(Host).FocusLost -= PauseIfPlaying;

    protected override void Update()
    {
        var input = Host.Input;
        if (Help is { Shown: true })
        {
            if (input.WasButtonPressed(ShooterHud.HelpButton) || input.WasButtonPressed("Pause"))
            {
                Help.Close();
            }

            return;
        }

        if (Help is not null && input.WasButtonPressed(ShooterHud.HelpButton) && Playing())
        {
            Help.Open();
            return;
        }

        if (Manager is null || !input.WasButtonPressed("Pause"))
        {
            return;
        }

        if (Manager.Ispause)
        {
            Manager.resume_game();
        }
        else
        {
            PauseIfPlaying();
        }
    }

    /// <summary>Pauses only in play.</summary>
    void PauseIfPlaying()
    {
        if (Playing())
        {
            Manager!.pause_game();
        }
    }

    /// <summary>In play: after the hand-over, with time running, no outcome under way and no panel up.</summary>
    bool Playing() =>
        Manager is { Ispause: false, IsLevelComplete: false, IsLevelFailed: false, IstimerStop: false }
        && ropeOff.instance is { Isstart: true } && Clock.TimeScale > 0f;
}
