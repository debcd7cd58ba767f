using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Kit;
using Kit.Enemies;

namespace Automation.Bot;

/// <summary>
/// What a player could make out through the world camera: a point on the screen, a body wide enough to notice (a
/// few pixels), and nothing solid between the eye and it.
/// </summary>
public static class BotSight
{
    /// <summary>A body narrower than this many pixels on the screen is not made out.</summary>
    public const float MinPixels = 4f;

    /// <summary>A soldier's width across the shoulders, in metres.</summary>
    public const float BodyWidth = 0.5f;

    /// <summary>Heights above an enemy's feet to look for, in order of preference: head first when close, chest first when far.</summary>
    static readonly float[] Close = [1.62f, 1.2f, 0.95f];
    static readonly float[] Far = [1.2f, 1.62f, 0.95f];

    /// <summary>Beyond this the head is too small a mark to aim for.</summary>
    const float HeadRange = 14f;

    /// <summary>Whether <paramref name="point"/> is on the camera's screen and something <paramref name="width"/> metres wide there spans at least <see cref="MinPixels"/>.</summary>
    public static bool OnScreen(Camera camera, Vector3 point, float width)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var at = camera.WorldToScreenPoint(point);
        if (at.Z <= camera.NearClip)
        {
            return false;
        }

        var (x, y, w, h) = camera.PixelRect(camera.Host.Input.ScreenSize);
        if (at.X < x || at.Y < y || at.X > x + w || at.Y > y + h)
        {
            return false;
        }

        var side = camera.WorldToScreenPoint(point + (camera.Transform.Right * width));
        return Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(side.X, side.Y)) >= MinPixels;
    }

    /// <summary>Whether nothing on the cover layers stands between <paramref name="eye"/> and <paramref name="point"/>.</summary>
    public static bool Clear(PhysicsWorld physics, Vector3 eye, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var to = point - eye;
        float distance = to.Length();
        return distance < 1e-3f || !physics.Raycast(eye, to / distance, out _, distance - 0.1f, KitLayers.BlastCoverMask);
    }

    /// <summary>
    /// The first of head, chest and hips of <paramref name="enemy"/> that is on the screen, large enough, and that a
    /// shot from the eye would reach (scenery and other soldiers hide what is behind them), with the distance a player
    /// judges from the body's size on the screen: the depth its width there stands for.
    /// </summary>
    public static bool Sees(Camera camera, PhysicsWorld physics, EnemyController enemy, out Vector3 point, out float judged)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(enemy);
        var eye = camera.Transform.Position;
        float distance = Vector3.Distance(eye, enemy.Transform.Position);
        foreach (float height in distance > HeadRange ? Far : Close)
        {
            point = enemy.Transform.Position + new Vector3(0f, height, 0f);
            if (OnScreen(camera, point, BodyWidth)
                && physics.Raycast(eye, point - eye, out RayHit hit, distance + 2f, KitLayers.PlayerShotMask)
                && hit.Collider.GetComponent<BodyPartRelay>()?.Enemy == enemy)
            {
                judged = camera.WorldToScreenPoint(point).Z;
                return true;
            }
        }

        point = default;
        judged = float.MaxValue;
        return false;
    }
}
