using Engine.Core;
using Engine.Hosting;
using Game.Combat;
using Game.Level;
using Kit;

namespace Game.Scenes.Level;

/// <summary>
/// The desktop's pause: the "Pause" button (Escape or P) pauses during play and resumes from the pause panel, and a
/// window that loses the focus during play pauses the level.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    public gamePlayManager? Manager { get; set; }

    protected override void OnEnable() => ShooterWorld.Of(Host).FocusLost += PauseIfPlaying;

    protected override void OnDisable() => ShooterWorld.Of(Host).FocusLost -= PauseIfPlaying;

    protected override void Update()
    {
        if (Manager is null || !Host.Input.WasButtonPressed("Pause"))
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

    /// <summary>Pauses only in play: after the hand-over, with time running and no outcome under way.</summary>
    void PauseIfPlaying()
    {
        var m = Manager;
        if (m is null || m.Ispause || m.IsLevelComplete || m.IsLevelFailed || m.IstimerStop
            || ropeOff.instance is not { Isstart: true } || Clock.TimeScale <= 0f)
        {
            return;
        }

        m.pause_game();
    }
}
