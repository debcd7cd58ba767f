using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Game.Scenes.Menu;

/// <summary>Turns an object about an axis in real time, after a fixed tilt: the loading ring, the store's weapon stand.</summary>
internal sealed class Spin : Behaviour
{
    public Vector3 Axis = Vector3.UnitZ;
    public float DegreesPerSecond = -240f;
    public float Angle;
    public Quaternion Tilt = Quaternion.Identity;

    protected override void Update()
    {
        Angle = (Angle + (DegreesPerSecond * Clock.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, Angle * (MathF.PI / 180f)) * Tilt;
    }
}
