namespace Bench;

/// <summary>One benchmark; any class with a parameterless constructor that implements it is run by its name.</summary>
internal interface IBenchmark
{
    /// <summary>The first command-line argument that selects it.</summary>
    string Name { get; }

    /// <summary>Measures and prints its figures.</summary>
    void Run();
}
