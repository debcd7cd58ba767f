namespace Engine.Timing;

/// <summary>Yielded by a routine to wait some seconds of game time (stands still while the scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
