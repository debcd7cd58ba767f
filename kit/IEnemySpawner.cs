namespace Kit;

/// <summary>Whoever made an enemy and wants to hear when it dies.</summary>
public interface IEnemySpawner
{
    void EnemyDied(EnemyController enemy);
}
