namespace Kit.Enemies;

/// <summary>
/// One row of the soldiers' climb: factors on the base reaction time and aim error, the damage of a hit, how many
/// soldiers may fire at once (how many push together), and how far their tactics go (0 none, 1 all of them: see
/// <see cref="SoldierTactics.Of"/>).
/// </summary>
internal readonly record struct SoldierStep(float Reaction, float AimError, float DamagePerHit, int FiringAtOnce, float Tactics = 0f);
