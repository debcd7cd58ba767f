using System.Reflection;

namespace Torvel.Base;

/// <summary>
/// Finds classes by full name, first among the ad layer's own and then among every loaded assembly,
/// so an adapter counts as present exactly when its class is in the build.
/// </summary>
public static class Validator
{
    static readonly Dictionary<string, Type> Found = new(StringComparer.Ordinal);

    public static bool validateScript(string _namespace, string _classname) => Lookup($"{_namespace}.{_classname}") is not null;

    /// <summary>A new instance of the class, or null when there is no such class.</summary>
    public static T? validateScript<T>(string _namespace, string _classname)
        where T : class => Create<T>($"{_namespace}.{_classname}");

    public static T? validateScript<T>(string _classname)
        where T : class => Create<T>(_classname);

    static T? Create<T>(string fullName)
        where T : class
    {
        var type = Lookup(fullName);
        if (type is null)
        {
            return null;
        }

        if (!typeof(T).IsAssignableFrom(type))
        {
            throw new InvalidCastException($"{fullName} is not a {typeof(T).Name}.");
        }

        return (T)Activator.CreateInstance(type)!;
    }

    static Type? Lookup(string fullName)
    {
        lock (Found)
        {
            if (!Found.TryGetValue(fullName, out var type))
            {
                type = typeof(Validator).Assembly.GetType(fullName) ?? FindInLoadedAssemblies(fullName);
                if (type is not null)
                {
                    Found[fullName] = type;
                }
            }

            return type;
        }
    }

    static Type? FindInLoadedAssemblies(string fullName)
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(fullName);
            if (type is not null)
            {
                return type;
            }
        }

        return null;
    }
}
