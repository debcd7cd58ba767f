namespace Engine.Scenes;

/// <summary>An asynchronous scene load: progress rises to 1 over a few frames, then the switch happens.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition target)
    {
        Target = target;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal SceneDefinition Target { get; }
}
