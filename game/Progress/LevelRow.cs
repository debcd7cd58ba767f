namespace Game.Progress;

/// <summary>
/// One level of the catalogue: the values written into the level record when the player
/// goes on from <see cref="FollowsLevel"/>, and whether the last kill arms a bomb.
/// </summary>
public sealed record LevelRow(
    int Level,
    int FollowsLevel,
    int NpcToSpawn,
    int ActiveNpc,
    int PowerOfEnemies,
    int TimeOfLevel,
    int HealthPickup,
    int GunPickup,
    int AmmoPickup,
    bool HuntPlayer,
    bool BombAfterLastKill)
{
    public int Mode => LevelNumbering.ModeOf(Level);

    public int Position => LevelNumbering.PositionOf(Level);
}
