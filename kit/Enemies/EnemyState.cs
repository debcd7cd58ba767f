namespace Kit.Enemies;

/// <summary>What a soldier is doing.</summary>
public enum EnemyState
{
    /// <summary>Standing at its post, or nothing to do.</summary>
    Idle,

    Patrol,

    /// <summary>Going where it was ordered.</summary>
    Moving,

    /// <summary>Looking where it heard shots or last saw the player.</summary>
    Search,

    /// <summary>Fighting the player it knows about.</summary>
    Hunt,

    Dead,
}
