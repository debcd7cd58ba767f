namespace Bench;

/// <summary>A benchmark that takes the command line's further arguments; it returns the exit status.</summary>
internal interface IBenchmarkWithArguments : IBenchmark
{
    int Run(IReadOnlyList<string> arguments);
}
