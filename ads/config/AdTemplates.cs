using Engine.Core;

namespace Torvel.SO;

/// <summary>Object templates of the ad layer by resource name; the engine ships none of its own.</summary>
public static class AdTemplates
{
    static readonly Dictionary<string, ObjectTemplate> Templates = new(StringComparer.Ordinal);

    public static void Register(string name, ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        lock (Templates)
        {
            Templates[name] = template;
        }
    }

    public static ObjectTemplate? Find(string name)
    {
        lock (Templates)
        {
            return Templates.GetValueOrDefault(name);
        }
    }
}
