using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Kit;
using Kit.Enemies;

namespace Game.Combat;

/// <summary>
/// The aim probe: a ray along the view colours the crosshair red over a live enemy and white over a dead one,
/// green over a friend. Over anything else, or nothing within reach, the crosshair takes its own colour again, so red
/// always means an enemy under it now. The pick-up button shows while the use button would take something (the
/// player's <see cref="Kit.Player.ShooterPlayer.PickupToUse"/>, one rule for both), not for every item the long ray meets.
/// </summary>
public sealed class animalDetector : Behaviour
{
    public const float Reach = 200f;

    /// <summary>What the probe sees: scenery, body parts and items, not the player's own capsule or gun.</summary>
    const int ProbeMask = ~((1 << KitLayers.Player) | (1 << KitLayers.EnemyMover) | (1 << KitLayers.WeaponView));

    /// <summary>The crosshair's colour over a friend: never the red of an enemy.</summary>
    public static readonly Color FriendColor = Color.FromBytes(90, 235, 110);

    public Transform rayCastPos = null!;
    public RayHit myRay;
    public SceneObject crossHair = null!;
    public SceneObject pickButton = null!;

    Image? crossImage;

    protected override void Update()
    {
        crossImage ??= crossHair.GetComponent<Image>();
        bool offer = ShooterWorld.Of(Host).Player?.PickupToUse() is not null;
        if (pickButton.ActiveSelf != offer)
        {
            pickButton.SetActive(offer);
        }

        var own = Game.Settings.HudLook.Of(Host).CrosshairColor;
        if (!Host.Physics.Raycast(rayCastPos.Position, rayCastPos.Forward, out myRay, Reach, ProbeMask, includeTriggers: true))
        {
            crossImage!.Color = own;
            return;
        }

        var hit = myRay.Collider.Owner;
        crossImage!.Color = hit.CompareTag(KitTags.Flesh) && RootOf(hit).GetComponent<EnemyDamage>() is { HitPoints: > 0f } ? Color.Red
            : hit.CompareTag(KitTags.Friendly) ? FriendColor
            : own;
    }

    static SceneObject RootOf(SceneObject o)
    {
        while (o.Parent is not null)
        {
            o = o.Parent;
        }

        return o;
    }
}
