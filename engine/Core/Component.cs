using Engine.Hosting;

namespace Engine.Core;

/// <summary>A part attached to an object.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>The host this component's object lives in.</summary>
    public EngineHost Host => Owner?.Host ?? NoHost();

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    /// <summary>True once the component or its object has been torn down.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    public bool CompareTag(string tag) => Owner.CompareTag(tag);

    /// <summary>Removes a component from its object at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.Owner is null)
        {
            return;
        }

        var host = component.Owner.Host;
        if (host is null || !component.Owner.IsLive)
        {
            component.Owner.ComponentList.Remove(component);
            component.IsDestroyed = true;
            return;
        }

        host.Objects.QueueDestroy(component);
    }

    /// <summary>True when the reference names a component that has not been destroyed.</summary>
    public static bool Exists(Component? component) => component is not null && !component.IsDestroyed;

    public override string ToString() => $"{Owner?.Name}/{GetType().Name}";

    // Out of line, so the host's getter stays small enough to inline on every component's hot path.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    EngineHost NoHost() => throw new InvalidOperationException($"{this} belongs to no host: its object was made while none was running.");
}
