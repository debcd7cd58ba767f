/*
 * Turns the direction from the player's camera to a target into the yaw and pitch in degrees that
 * Look.Face takes.
 */
using System.Numerics;
using Kit.Player;

namespace Kit.Tests;

/// <summary>Points the player's view at a world point.</summary>
internal static class Aiming
{
    public static void At(PlayerParts player, Vector3 target)
    {
        var eye = player.WorldCamera.Transform.Position;
        var d = Vector3.Normalize(target - eye);
        // Yaw 0 looks along −Z, hence the negated parts: a target towards −X gives 90.
        float yaw = MathF.Atan2(-d.X, -d.Z) * (180f / MathF.PI);
        float pitch = MathF.Asin(d.Y) * (180f / MathF.PI);
        player.Look.Face(yaw, pitch);
    }
}
