using Game.Scenes.Level;

namespace Bench;

/// <summary>
/// What the game hands to workers at start-up (sounds, surface textures, the level warm-up), started as the game does;
/// a benchmark that counts allocation on all threads waits for it first, so the workers' one-off work stays out of
/// its steady frames.
/// </summary>
internal static class StartUpWork
{
    /// <summary>Starts the workers; <paramref name="level"/> is the level to warm up first (null: the menu comes first).</summary>
    public static Task Begin(int? level)
    {
        Game.Weapons.StoreWeapon.DefineReports();
        return Task.WhenAll(
            Kit.Effects.KitSound.WarmUpAsync(),
            Game.Scenes.Level.Environments.SurfaceTextures.MakeAllAsync(),
            LevelWarmUp.Start(level));
    }
}
