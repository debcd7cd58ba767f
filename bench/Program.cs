/*
 * Finds the concrete IBenchmark classes in this assembly by reflection, creates each through its
 * parameterless constructor and runs those whose Name equals the first argument exactly. The
 * remaining arguments reach only benchmarks that accept them, and the highest status those return
 * becomes the exit code.
 */
using System.Reflection;
using Bench;

// Usage: dotnet run -c Release --project bench -- <name> [options]   (no name lists them)
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

string? wanted = args.Length > 0 ? args[0] : null;
var chosen = benchmarks.Where(b => string.Equals(b.Name, wanted, StringComparison.Ordinal)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine(wanted is null ? "Name a benchmark:" : $"No benchmark named '{wanted}'. Known:");
    foreach (var b in benchmarks)
    {
        Console.Error.WriteLine($"  {b.Name}");
    }

    // Asking for the list counts as success; an unknown name exits with 1.
    return wanted is null ? 0 : 1;
}

int status = 0;
foreach (var b in chosen)
{
    if (b is IBenchmarkWithArguments withArguments)
    {
        status = Math.Max(status, withArguments.Run(args.Skip(1).ToList()));
    }
    else
    {
        b.Run();
    }
}

return status;
