using Engine.Hosting;

namespace Engine.Settings;

/// <summary>The player settings in the order the panel shows them, with their pages in order of first use.</summary>
public sealed class SettingsTable
{
    readonly List<Setting> settings;
    readonly List<string> pages = new();

    public SettingsTable(IEnumerable<Setting> settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = new List<Setting>(settings);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in this.settings)
        {
            if (!keys.Add(s.Key))
            {
                throw new ArgumentException($"Two settings share the key \"{s.Key}\".");
            }

            if (!pages.Contains(s.Page))
            {
                pages.Add(s.Page);
            }
        }
    }

    public IReadOnlyList<Setting> All => settings;

    public IReadOnlyList<string> Pages => pages;

    /// <summary>The setting stored under <paramref name="key"/>, or null.</summary>
    public Setting? Find(string key)
    {
        foreach (var s in settings)
        {
            if (string.Equals(s.Key, key, StringComparison.OrdinalIgnoreCase))
            {
                return s;
            }
        }

        return null;
    }

    public List<Setting> OnPage(string page)
    {
        var found = new List<Setting>();
        foreach (var s in settings)
        {
            if (s.Page == page)
            {
                found.Add(s);
            }
        }

        return found;
    }

    /// <summary>Applies every stored value (or default), in table order.</summary>
    public void ApplyStored(EngineHost host)
    {
        foreach (var s in settings)
        {
            s.ApplyStored(host);
        }
    }
}
