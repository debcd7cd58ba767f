using Engine.Core;
using Engine.Hosting;
using Game.Combat;
using Game.Frontend;
using Game.Input;
using Game.Level;
using Game.Progress;
using Game.Weapons;

namespace Game;

/// <summary>
/// The game's state held by the host that runs it: each component's static instance, the chosen mode and the guns.
/// The statics read and write the current host's slots, so two hosts in one process share none of it, and a
/// fresh host starts as a fresh run of the game.
/// </summary>
public sealed class GameState : IEngineSystem
{
    public SystemPhases Phases => SystemPhases.None;

    public int Order => 0;

    /// <summary>The guns of this game, in the store's order.</summary>
    public IReadOnlyList<StoreWeapon> Weapons { get; set; } = StoreWeapon.All;

    /// <summary>The chosen mode, 1 to 3; 0 means none.</summary>
    public int ModeNo { get; set; } = 1;

    public SceneObject? LastEnemy { get; set; }

    internal actionBulletScript? BulletCamera { get; set; }

    internal LocationDamage? BodyPart { get; set; }

    internal bombDefuseSuccess? BombDefused { get; set; }

    internal nextLevelData? NextLevel { get; set; }

    internal ropeOff? Rope { get; set; }

    internal gamePlayManager? LevelRun { get; set; }

    internal levelLoad? Loader { get; set; }

    internal weaponStore? Store { get; set; }

    internal menuManager? Menu { get; set; }

    internal InputControl? Input { get; set; }

    internal selectLevel? LevelRecord { get; set; }

    /// <summary>The state of the host whose work runs now (see <see cref="Runtime"/>).</summary>
    public static GameState Current => Of(Runtime.Host);

    public static GameState Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new GameState());
    }

    /// <summary>
    /// Lets go of a destroyed component: left in its slot, it would keep the whole finished scene (its objects,
    /// meshes and labels) reachable until the next scene of its kind starts.
    /// </summary>
    internal void Release(Component self)
    {
        if (ReferenceEquals(BulletCamera, self)) BulletCamera = null;
        if (ReferenceEquals(BodyPart, self)) BodyPart = null;
        if (ReferenceEquals(BombDefused, self)) BombDefused = null;
        if (ReferenceEquals(NextLevel, self)) NextLevel = null;
        if (ReferenceEquals(Rope, self)) Rope = null;
        if (ReferenceEquals(LevelRun, self)) LevelRun = null;
        if (ReferenceEquals(Loader, self)) Loader = null;
        if (ReferenceEquals(Store, self)) Store = null;
        if (ReferenceEquals(Input, self)) Input = null;
    }
}
