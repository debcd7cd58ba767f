using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Game.Scenes.Menu;

/// <summary>Turns an object about an axis in real time, after a fixed tilt: the loading ring, the store's weapon stand.</summary>
internal sealed class Spin : Behaviour
{
    public Vector3 axis = Vector3.UnitZ;
    public float degreesPerSecond = -240f;
    public float angle;
    public Quaternion tilt = Quaternion.Identity;

    protected override void Update()
    {
        angle = (angle + (degreesPerSecond * Clock.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, angle * (MathF.PI / 180f)) * tilt;
    }
}
