using System.Diagnostics.CodeAnalysis;

namespace Engine.Rendering;

/// <summary>
/// Textures made in code by name, each once, from a seed: the same seed gives the same pixels. A worker can make
/// them all at start-up; materials handed out before then get their texture the moment it is made, so nothing
/// waits for the worker.
/// </summary>
public sealed class TextureLibrary
{
    readonly IReadOnlyDictionary<string, Func<int, TextureImage>> recipes;
    readonly Dictionary<string, TextureImage> made = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Material>> waiting = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    /// <param name="recipes">Each name's maker, given a seed of its own drawn from <paramref name="seed"/> and the name.</param>
    public TextureLibrary(IReadOnlyDictionary<string, Func<int, TextureImage>> recipes, int seed)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        this.recipes = recipes;
        Seed = seed;
    }

    public int Seed { get; }

    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>The texture of that name, made now on this thread if it was not yet.</summary>
    /// <exception cref="ArgumentException">No texture has that name.</exception>
    public TextureImage Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!recipes.TryGetValue(name, out var recipe))
        {
            throw new ArgumentException($"No texture named '{name}'.", nameof(name));
        }

        lock (gate)
        {
            if (made.TryGetValue(name, out var ready))
            {
                return ready;
            }
        }

        // Made outside the lock, so a request for a texture already made never waits for another being made.
        var image = recipe(SeedFor(name));
        image.Name = name;
        lock (gate)
        {
            if (!made.TryAdd(name, image))
            {
                return made[name];
            }

            if (waiting.Remove(name, out var materials))
            {
                foreach (var material in materials)
                {
                    material.Texture = image;
                }
            }
        }

        return image;
    }

    /// <summary>The texture when it is made already; never makes it.</summary>
    public bool TryGetMade(string name, [NotNullWhen(true)] out TextureImage? image)
    {
        lock (gate)
        {
            return made.TryGetValue(name, out image);
        }
    }

    /// <summary>Gives <paramref name="material"/> the named texture now if it is made, else when it is.</summary>
    public void Assign(Material material, string name)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (!recipes.ContainsKey(name))
        {
            throw new ArgumentException($"No texture named '{name}'.", nameof(name));
        }

        lock (gate)
        {
            if (made.TryGetValue(name, out var image))
            {
                material.Texture = image;
                return;
            }

            if (!waiting.TryGetValue(name, out var list))
            {
                list = [];
                waiting[name] = list;
            }

            list.Add(material);
        }
    }

    /// <summary>Makes every texture now.</summary>
    public void MakeAll()
    {
        foreach (string name in recipes.Keys)
        {
            Get(name);
        }
    }

    /// <summary>Makes every texture on a worker.</summary>
    public Task MakeAllAsync() => Task.Run(MakeAll);

    int SeedFor(string name)
    {
        unchecked
        {
            int hash = Seed * 31;
            foreach (char c in name)
            {
                hash = (hash * 16777619) ^ c;
            }

            return hash;
        }
    }
}
