using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Game.Frontend.Look;

/// <summary>Sways the front end's camera gently about where it was placed, in real time, so the art behind the screens lives.</summary>
public sealed class CameraDrift : Behaviour
{
    Vector3 home;
    Quaternion homeRotation;

    public float Amplitude { get; set; } = 0.35f;

    protected override void Start()
    {
        home = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
    }

    protected override void LateUpdate()
    {
        float t = Clock.RealTime;
        Transform.LocalPosition = home + new Vector3(MathF.Sin(t * 0.21f) * Amplitude, MathF.Sin(t * 0.33f) * Amplitude * 0.3f, 0f);
        Transform.LocalRotation = homeRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(t * 0.17f) * 0.03f);
    }
}
