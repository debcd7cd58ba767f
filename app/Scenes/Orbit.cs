using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace App.Scenes;

/// <summary>Circles a point at a height, looking at it, so a demo scene shows all its sides.</summary>
internal sealed class Orbit : Behaviour
{
    float angle;

    public Vector3 Target { get; set; }

    public float Radius { get; set; } = 20f;

    public float Height { get; set; } = 6f;

    public float DegreesPerSecond { get; set; } = 8f;

    /// <summary>
    /// Shares its field with the running angle: reading it later gives the current angle, and
    /// setting it moves the orbit there.
    /// </summary>
    public float StartDegrees
    {
        get => angle;
        set => angle = value;
    }

    protected override void Start() => Place();

    protected override void Update()
    {
        angle += DegreesPerSecond * Clock.DeltaTime;
        Place();
    }

    void Place()
    {
        float a = angle * MathF.PI / 180f;
        // At 0 degrees the object is Radius along +Z from the target, at 90 along +X.
        Transform.Position = Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Target + new Vector3(0f, 1.5f, 0f));
    }
}
