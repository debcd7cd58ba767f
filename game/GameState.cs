using Engine.Core;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The game's state held by the host that runs it: each component's static instance, the chosen mode and the guns.
/// The statics read and write the current host's slots, so two hosts in one process share none of it, and a
/// fresh host starts as a fresh run of the game. Slots are kept by type, so the state knows none of the components
/// and every layer of the game may use it.
/// </summary>
public sealed class GameState : IEngineSystem
{
    readonly Dictionary<Type, object> slots = [];

    public SystemPhases Phases => SystemPhases.None;

    public int Order => 0;

    /// <summary>The chosen mode, 1 to 3; 0 means none.</summary>
    public int ModeNo { get; set; } = 1;

    public SceneObject? LastEnemy { get; set; }

    /// <summary>The state of the host whose work runs now (see <see cref="Runtime"/>).</summary>
    public static GameState Current => Of(Runtime.Host);

    public static GameState Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new GameState());
    }

    /// <summary>This host's one <typeparamref name="T"/> (a component's static instance, the weapon table), if set.</summary>
    internal T? Get<T>()
        where T : class => slots.TryGetValue(typeof(T), out var held) ? (T)held : null;

    internal void Set<T>(T? value)
        where T : class
    {
        if (value is null)
        {
            slots.Remove(typeof(T));
        }
        else
        {
            slots[typeof(T)] = value;
        }
    }

    /// <summary>
    /// Lets go of a destroyed component: left in its slot, it would keep the whole finished scene (its objects,
    /// meshes and labels) reachable until the next scene of its kind starts.
    /// </summary>
    internal void Release(Component self)
    {
        foreach (var (type, held) in slots)
        {
            if (ReferenceEquals(held, self))
            {
                slots.Remove(type);
                return;
            }
        }
    }
}
