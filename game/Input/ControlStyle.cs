using Engine.Hosting;

namespace Game.Input;

/// <summary>How the aim and crouch buttons act, kept across scenes: the settings put the player's choice here and
/// the desktop controls read it on every press.</summary>
public sealed class ControlStyle : IEngineSystem
{
    /// <summary>Aim while the button is held (else a press turns aiming on and the next off).</summary>
    public bool AimHold { get; set; }

    /// <summary>A press crouches and the next stands (else crouch while the button is held).</summary>
    public bool CrouchToggle { get; set; }

    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    public static ControlStyle Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new ControlStyle());
    }
}
