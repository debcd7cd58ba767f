using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace App.Scenes;

/// <summary>Turns its object about the world's up axis at a steady rate in game time.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Clock.DeltaTime, 0f), Space.World);
}
