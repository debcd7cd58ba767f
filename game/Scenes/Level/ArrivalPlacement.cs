using System.Numerics;
using Engine.Core;

namespace Game.Scenes.Level;

/// <summary>Puts the cut-scene soldier ahead of the player, facing them, each time it is shown.</summary>
public sealed class ArrivalPlacement : Behaviour
{
    public Transform? Player { get; set; }

    protected override void OnEnable()
    {
        if (Player is null)
        {
            return;
        }

        var forward = Player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = new Vector3(-forward.Z, 0f, forward.X);
        Transform.Position = Player.Position + (forward * 9f) + (right * 2f);
        Transform.Rotation = Transform.LookRotation(-forward, Vector3.UnitY);
    }
}
