namespace Kit.Enemies;

/// <summary>
/// One row of the soldiers' climb: factors on the base reaction time and aim error, the damage of a hit, and how many
/// soldiers may fire at once (how many push together).
/// </summary>
internal readonly record struct SoldierStep(float Reaction, float AimError, float DamagePerHit, int FiringAtOnce);
