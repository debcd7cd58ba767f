using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The build list and scene switching. A load request takes effect at the end of the frame it was made in.
/// </summary>
public sealed class SceneDirector
{
    const float AsyncStep = 0.34f;

    readonly ObjectRegistry objects;
    readonly List<SceneDefinition> buildList = new();
    SceneDefinition? pending;
    SceneLoadOperation? pendingAsync;
    int loads;

    internal SceneDirector(ObjectRegistry objects)
    {
        this.objects = objects;
    }

    /// <summary>Raised after a scene has been built and its objects woken, before their start.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised once the old scene is gone and before the new one is built: a run's record starts here.</summary>
    public event Action<SceneDefinition>? Loading;

    public Scene? Active { get; private set; }

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    public bool SwitchPending => pending is not null || pendingAsync is not null;

    /// <summary>Whether this frame's end replaces the scene (a switch asked for, or an asynchronous load's last step).</summary>
    public bool SwitchesAtFrameEnd => pending is not null || (pendingAsync is { } op && op.Progress + AsyncStep >= 1f);

    public void Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        foreach (var d in buildList)
        {
            if (d.BuildIndex == definition.BuildIndex || string.Equals(d.Name, definition.Name, StringComparison.Ordinal))
            {
                throw new ArgumentException($"Scene {definition.Name} (#{definition.BuildIndex}) clashes with {d.Name} (#{d.BuildIndex}).", nameof(definition));
            }
        }

        buildList.Add(definition);
    }

    public SceneDefinition? Find(int buildIndex) => buildList.Find(d => d.BuildIndex == buildIndex);

    public SceneDefinition? Find(string name) => buildList.Find(d => string.Equals(d.Name, name, StringComparison.Ordinal));

    /// <summary>Requests a switch at the end of this frame; an unknown index is an error line and changes nothing.</summary>
    public bool Load(int buildIndex) => Request(Find(buildIndex), $"build index {buildIndex}");

    public bool Load(string name) => Request(Find(name ?? string.Empty), $"name \"{name}\"");

    /// <summary>Starts an asynchronous load; the switch happens once it is done, in a later frame.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        var definition = Find(name ?? string.Empty);
        if (definition is null)
        {
            Refuse($"name \"{name}\"");
            return null;
        }

        pending = null;
        pendingAsync = new SceneLoadOperation(definition);
        return pendingAsync;
    }

    bool Request(SceneDefinition? definition, string what)
    {
        if (definition is null)
        {
            Refuse(what);
            return false;
        }

        pending = definition;
        pendingAsync = null;
        return true;
    }

    void Refuse(string what) =>
        Log.Error($"Scene load refused: no scene with {what} in the build list ({string.Join(", ", buildList.ConvertAll(d => $"{d.BuildIndex} \"{d.Name}\""))}).");

    /// <summary>The end-of-frame step: advances an asynchronous load and performs a requested switch.</summary>
    internal void ApplyPending()
    {
        if (pendingAsync is { } op)
        {
            op.Progress = MathF.Min(1f, op.Progress + AsyncStep);
            if (op.Progress >= 1f)
            {
                pendingAsync = null;
                op.IsDone = true;
                LoadNow(op.Target);
            }

            return;
        }

        if (pending is { } definition)
        {
            pending = null;
            LoadNow(definition);
        }
    }

    /// <summary>Replaces the scene at once: tears down all but persistent objects, builds and wakes the new one.</summary>
    internal void LoadNow(SceneDefinition definition)
    {
        objects.TeardownScene();
        try
        {
            Loading?.Invoke(definition);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Scene-loading notification for {definition.Name}");
        }

        var scene = new Scene(definition, ++loads);
        Active = scene;
        using (objects.BeginConstruction())
        {
            try
            {
                definition.Build(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Building scene {scene}");
            }
        }

        Log.Info($"Scene loaded: {scene}");
        if (Loaded is null)
        {
            return;
        }

        // One failing listener must not keep the scene from the others.
        foreach (var listener in Loaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)listener)(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Scene-loaded notification for {scene}");
            }
        }
    }
}
