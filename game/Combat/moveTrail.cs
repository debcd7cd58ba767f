using Engine.Core;

namespace Game.Combat;

/// <summary>Moves its object towards the object tagged "trail" by at most one unit per frame, whatever the frame time.</summary>
public sealed class moveTrail : Behaviour
{
    public const string TrailTag = "trail";

    SceneObject? trail;

    protected override void Update()
    {
        if (!SceneObject.Exists(trail))
        {
            trail = SceneObject.FindWithTag(TrailTag);
            if (trail is null)
            {
                return;
            }
        }

        Transform.Position = Transform.MoveTowards(Transform.Position, trail!.Transform.Position, 1f);
    }
}
