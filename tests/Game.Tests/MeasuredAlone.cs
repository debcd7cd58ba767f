namespace Game.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run alone, after the others: beside a loaded run of parallel hosts
/// they now and then counted a few kilobytes that are not the frame's (seen at load 75 and above, never alone).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Allocation, measured alone";
}
