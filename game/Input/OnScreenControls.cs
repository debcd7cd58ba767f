namespace Game.Input;

/// <summary>When the touch controls are drawn during play.</summary>
public enum OnScreenControls
{
    /// <summary>While touches or the free pointer work them; hidden while keys, the captured mouse or a pad play.</summary>
    Automatic,

    Always,

    Never,
}
