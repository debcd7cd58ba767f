namespace App.Tests;

/// <summary>The tests that run the app inside the test process: they take turns with each other.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessApp
{
    public const string Name = "App runs in this process";
}
