using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Finds parameterless methods by name on the behaviours of an object, with the lookup per class cached.</summary>
internal static class MethodBinder
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>One call for each behaviour of <paramref name="owner"/> that has the method; empty when none has.</summary>
    public static BoundCall[] Bind(SceneObject owner, string method)
    {
        var found = new List<BoundCall>();
        foreach (var c in owner.Components)
        {
            if (c is Behaviour { IsDestroyed: false } b && Find(b.GetType(), method) is { } info)
            {
                found.Add(new BoundCall(b, info.CreateDelegate<Action>(b)));
            }
        }

        return found.ToArray();
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out var info))
            {
                info = type.GetMethod(name, Flags, Type.EmptyTypes);
                if (info is not null && (info.ReturnType != typeof(void) || info.IsAbstract))
                {
                    info = null;
                }

                Cache[(type, name)] = info;
            }

            return info;
        }
    }
}
