namespace Kit.Enemies;

/// <summary>
/// How a difficulty setting shapes the climb: factors on aim error, reaction and damage, the change in how many fire at
/// once, the tactics (the row's strength times <see cref="Tactics"/>, and at least <see cref="TacticsFloor"/> where
/// there are any), and the share of the late levels' extra damage it takes (see <see cref="SoldierNumbersTable.LateDamage"/>).
/// </summary>
public readonly record struct DifficultyScale(float AimError, float Reaction, float Damage, int FiringAtOnce, float Tactics, float TacticsFloor, float LateDamage);
