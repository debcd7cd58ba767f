using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Kit;

namespace Game.Combat;

/// <summary>
/// The aim probe: a ray along the view colours the crosshair in the enemy colour (red) over a live enemy, the
/// friend colour (green) over a friend. Over anything else, or nothing within reach, the crosshair takes its own
/// colour again, so the enemy colour always means an enemy under it now; with the colour-blind markers a diamond
/// frame round the crosshair says it as well. The pick-up button shows while the use button would take something (the
/// player's <see cref="Kit.ShooterPlayer.PickupToUse"/>, one rule for both), not for every item the long ray meets.
/// </summary>
public sealed class animalDetector : Behaviour
{
    public const float Reach = 200f;

    /// <summary>What the probe sees: scenery, body parts and items, not the player's own capsule or gun.</summary>
    const int ProbeMask = ~((1 << KitLayers.Player) | (1 << KitLayers.EnemyMover) | (1 << KitLayers.WeaponView));

    public Transform rayCastPos = null!;
    public RayHit myRay;
    public SceneObject crossHair = null!;
    public SceneObject pickButton = null!;

    Image? crossImage;
    Image? enemyMark;

    /// <summary>The diamond frame shown round the crosshair over a live enemy, with the colour-blind markers.</summary>
    public Image? EnemyMark => enemyMark;

    protected override void Awake()
    {
        if (crossHair?.Parent is { } cross)
        {
            enemyMark = Widgets.Image(cross, "Enemy Mark", Color.White);
            enemyMark.BorderWidth = 2.5f;
            enemyMark.RaycastTarget = false;
            enemyMark.Rect.Place(UiAnchor.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(22f, 22f));
            enemyMark.Owner.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 4f);
            enemyMark.Owner.SetActive(false);
        }
    }

    protected override void Update()
    {
        crossImage ??= crossHair.GetComponent<Image>();
        bool offer = ShooterWorld.Of(Host).Player?.PickupToUse() is not null;
        if (pickButton.ActiveSelf != offer)
        {
            pickButton.SetActive(offer);
        }

        var look = Game.Settings.HudLook.Of(Host);
        var own = look.CrosshairColor;
        var markers = look.Markers;
        bool onEnemy = false;
        if (!Host.Physics.Raycast(rayCastPos.Position, rayCastPos.Forward, out myRay, Reach, ProbeMask, includeTriggers: true))
        {
            crossImage!.Color = own;
        }
        else
        {
            var hit = myRay.Collider.Owner;
            onEnemy = hit.CompareTag(KitTags.Flesh) && RootOf(hit).GetComponent<EnemyDamage>() is { HitPoints: > 0f };
            crossImage!.Color = onEnemy ? markers.Aim
                : hit.CompareTag(KitTags.Friendly) ? markers.Friend
                : own;
        }

        if (enemyMark is not null)
        {
            bool show = onEnemy && markers.Shapes;
            if (enemyMark.Owner.ActiveSelf != show)
            {
                enemyMark.Owner.SetActive(show);
            }

            enemyMark.Color = markers.Aim;
        }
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
