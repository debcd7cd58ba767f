using System.Numerics;
using Engine.Platform;

namespace Kit.Weapons;

/// <summary>Scatters a shot's direction evenly over a cone.</summary>
internal static class ShotSpread
{
    /// <summary>A direction within <paramref name="halfAngle"/> degrees of <paramref name="direction"/>, uniform over the cone's disc.</summary>
    public static Vector3 Apply(Vector3 direction, float halfAngle, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var forward = Vector3.Normalize(direction);
        if (halfAngle <= 0f)
        {
            return forward;
        }

        var side = MathF.Abs(forward.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(forward, side));
        var up = Vector3.Cross(right, forward);
        var disc = random.InsideUnitCircle * MathF.Tan(halfAngle * (MathF.PI / 180f));
        return Vector3.Normalize(forward + (right * disc.X) + (up * disc.Y));
    }
}
