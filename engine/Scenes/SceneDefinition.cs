namespace Engine.Scenes;

/// <summary>An entry of the build list: a build index, a name and the code that authors the scene.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        BuildIndex = buildIndex;
        Name = name;
        Build = build;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public Action<Scene> Build { get; }
}
