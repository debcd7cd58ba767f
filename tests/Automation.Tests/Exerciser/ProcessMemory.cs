namespace Automation.Tests.Exerciser;

/// <summary>
/// Tests that read the whole process's memory run alone, after the others: tests side by side would grow and free
/// memory between their readings.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessMemory
{
    public const string Name = "The process's memory, read alone";
}
