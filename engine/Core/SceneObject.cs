using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an own active flag, a transform and an ordered list of components.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = new();
    bool activeSelf = true;

    /// <summary>Makes an object; it joins its parent's host, or the current one, at once unless a construction is under way.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Host = parent?.Host ?? Runtime.TryHost;
        if (parent is not null)
        {
            Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }

        Host?.Objects.Adopt(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>Layer 0 to 31, for raycast masks and camera culling.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the object has been torn down; references that outlive it can test this.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept through scene loads, with its children.</summary>
    public bool Persistent { get; private set; }

    internal EngineHost? Host { get; set; }

    /// <summary>True while the object takes part in the running scene (hooks run, finds see it).</summary>
    internal bool IsLive { get; set; }

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => ComponentList;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (IsLive)
        {
            Host!.Objects.RefreshActivation(this);
        }
    }

    /// <summary>Keeps the object's root, and so this object, through every later scene load.</summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.Persistent = true;
    }

    internal bool IsPersistentInTree()
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.Persistent)
            {
                return true;
            }
        }

        return false;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Owner.Name}.");
        }

        component.Owner = this;
        ComponentList.Add(component);
        if (IsLive)
        {
            Host!.Objects.ComponentAdded(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var c in ComponentList)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First match on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && IsLive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && IsLive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public override string ToString() => Name;

    /// <summary>Destroys the object with its children at the end of the frame, or after a delay in game time.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target.Host is null || !target.IsLive)
        {
            target.Host?.Objects.DiscardUnborn(target);
            ObjectRegistry.MarkDestroyed(target);
            return;
        }

        target.Host.Objects.QueueDestroy(target, delay);
    }

    /// <summary>True when the reference names an object that has not been destroyed.</summary>
    public static bool Exists(SceneObject? target) => target is not null && !target.IsDestroyed;

    public static SceneObject? Find(string name) => Runtime.Host.Objects.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => Runtime.Host.Objects.FindWithTag(tag);

    public static SceneObject[] FindAllWithTag(string tag) => Runtime.Host.Objects.FindAllWithTag(tag);

    public static SceneObject? FindByPath(string path) => Runtime.Host.Objects.FindByPath(path);

    /// <summary>Makes a fresh tree from a template and brings it into the scene at a place.</summary>
    public static SceneObject Create(ObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var host = parent?.Owner.Host ?? Runtime.Host;
        SceneObject made;
        using (host.Objects.BeginConstruction())
        {
            made = template();
            if (parent is not null)
            {
                made.Transform.SetParent(parent, keepWorldPosition: false);
            }

            made.Transform.Position = position;
            made.Transform.Rotation = rotation;
        }

        return made;
    }
}
