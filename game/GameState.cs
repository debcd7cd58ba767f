using Engine.Hosting;
using Game.Weapons;

namespace Game;

/// <summary>The game's state held by the host that runs it, so two hosts in one process share none of it.</summary>
public sealed class GameState : IEngineSystem
{
    public SystemPhases Phases => SystemPhases.None;

    public int Order => 0;

    /// <summary>The guns of this game, in the store's order.</summary>
    public IReadOnlyList<StoreWeapon> Weapons { get; set; } = StoreWeapon.All;

    public static GameState Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new GameState());
    }
}
