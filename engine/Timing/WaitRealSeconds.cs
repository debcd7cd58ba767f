namespace Engine.Timing;

/// <summary>Yielded by a routine to wait some seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
