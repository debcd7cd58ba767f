namespace Engine.Tests.Storage;

/// <summary>Thrown by a save's step hook: the save stops there and leaves its files as a kill would.</summary>
public sealed class SimulatedKillException : Exception
{
    public SimulatedKillException()
        : base("killed between the steps of a save")
    {
    }

    public SimulatedKillException(string message)
        : base(message)
    {
    }

    public SimulatedKillException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
