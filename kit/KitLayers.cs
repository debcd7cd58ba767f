namespace Kit;

/// <summary>Layers the kit puts its objects on, and the ray masks built from them.</summary>
public static class KitLayers
{
    public const int World = 0;
    public const int Player = 8;

    /// <summary>The capsule an enemy walks with; shots pass it by and hit the body parts inside.</summary>
    public const int EnemyMover = 9;
    public const int EnemyBody = 10;
    public const int Pickup = 11;

    /// <summary>The gun in hand, drawn only by the weapon camera.</summary>
    public const int WeaponView = 12;

    /// <summary>What the player's shots hit: scenery, body parts, barrels.</summary>
    public const int PlayerShotMask = ~((1 << Player) | (1 << EnemyMover) | (1 << Pickup) | (1 << WeaponView));

    /// <summary>What enemy eyes and shots are stopped by, and the player they look for.</summary>
    public const int EnemySightMask = ~((1 << EnemyMover) | (1 << EnemyBody) | (1 << Pickup) | (1 << WeaponView));

    /// <summary>What blocks a blast on its way to a target: scenery only.</summary>
    public const int BlastCoverMask = ~((1 << Player) | (1 << EnemyMover) | (1 << EnemyBody) | (1 << Pickup) | (1 << WeaponView));

    /// <summary>What walkers bump into: scenery and other walkers, not body parts or pickups.</summary>
    public const int WalkerMask = ~((1 << EnemyBody) | (1 << Pickup) | (1 << WeaponView));

    public static int Only(int layer) => 1 << layer;
}
