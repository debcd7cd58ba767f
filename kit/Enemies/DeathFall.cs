using System.Numerics;
using Engine.Core;

namespace Kit.Enemies;

/// <summary>A short collapse: the model tips over about its feet away from the killing hit, speeding up as it goes.</summary>
internal sealed class DeathFall : Behaviour
{
    const float Duration = 0.6f;

    Transform? model;
    Quaternion start;
    Vector3 axis;
    float elapsed = -1f;

    public bool Finished => elapsed >= Duration;

    /// <summary>Starts the fall towards <paramref name="direction"/> (world, level).</summary>
    public void Begin(Vector3 direction)
    {
        model = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (model is null)
        {
            return;
        }

        start = model.LocalRotation;
        var local = Transform.InverseTransformDirection(direction);
        local.Y = 0f;
        local = local.LengthSquared() > 1e-6f ? Vector3.Normalize(local) : Vector3.UnitZ;
        axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, local));
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (model is null || elapsed < 0f || Finished)
        {
            return;
        }

        elapsed = MathF.Min(Duration, elapsed + Clock.DeltaTime);
        float t = elapsed / Duration;
        float angle = 86f * t * t * (MathF.PI / 180f);
        model.LocalRotation = Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(axis, angle));
    }
}
