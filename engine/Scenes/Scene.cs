namespace Engine.Scenes;

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(SceneDefinition definition, int loadNumber)
    {
        Definition = definition;
        LoadNumber = loadNumber;
    }

    public SceneDefinition Definition { get; }

    public string Name => Definition.Name;

    public int BuildIndex => Definition.BuildIndex;

    /// <summary>Counts loads since start, so two loads of the same scene can be told apart.</summary>
    public int LoadNumber { get; }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
