#pragma warning disable CS8981 // The scene helper keeps its design name.
using Engine.Core;

namespace Game.Combat;

/// <summary>Keeps its object facing a target every frame, after everything has moved (it often steers a camera).</summary>
public sealed class lookat : Behaviour
{
    public SceneObject? target;

    protected override void LateUpdate()
    {
        if (SceneObject.Exists(target))
        {
            Transform.LookAt(target!.Transform.Position);
        }
    }
}
