namespace Game.Replay;

/// <summary>A replay file's content does not read; only the file reader throws it, and turns it into a message.</summary>
public sealed class ReplayDamagedException : Exception
{
    public ReplayDamagedException()
    {
    }

    public ReplayDamagedException(string message)
        : base(message)
    {
    }

    public ReplayDamagedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
