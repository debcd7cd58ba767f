using System.Numerics;

namespace Kit.Visuals.Guns;

/// <summary>Where a part of a drawn model sits: turned by degrees (yaw, then pitch, then roll), then moved.</summary>
internal static class PartPlacement
{
    public static Matrix4x4 At(Vector3 position, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Matrix4x4.CreateFromYawPitchRoll(yaw * (MathF.PI / 180f), pitch * (MathF.PI / 180f), roll * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(position);
}
