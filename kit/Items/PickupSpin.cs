using System.Numerics;
using Engine.Core;

namespace Kit.Items;

/// <summary>Turns and bobs a pickup's model so it catches the eye.</summary>
internal sealed class PickupSpin : Behaviour
{
    float phase;

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        phase += dt;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * 1.6f);
        Transform.LocalPosition = new Vector3(0f, 0.3f + (MathF.Sin(phase * 2.5f) * 0.06f), 0f);
    }
}
