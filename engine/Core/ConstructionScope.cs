namespace Engine.Core;

/// <summary>While open, new objects wait; on dispose they all join the scene and wake together.</summary>
public readonly struct ConstructionScope : IDisposable
{
    readonly ObjectRegistry? registry;

    internal ConstructionScope(ObjectRegistry registry)
    {
        this.registry = registry;
    }

    public void Dispose() => registry?.EndConstruction();
}
