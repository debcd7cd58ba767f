namespace Engine.Tests.Diagnostics;

/// <summary>
/// Tests that put their own writer in place of standard error run alone, after the others: a host in a test beside
/// them logs there too, into their writer, and a string builder written from two threads loses text.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StandardError
{
    public const string Name = "Standard error, swapped alone";
}
