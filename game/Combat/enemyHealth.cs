using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit;
using Kit.Soldiers;
using Kit.Visuals;

namespace Game.Combat;

/// <summary>
/// The health bar an enemy carries: the share of its hit points left, drained at most one full bar per second,
/// gone once the enemy has none left; hidden while a wall stands between the camera and the enemy.
/// </summary>
public sealed class enemyHealth : Behaviour
{
    public float totalHealth;
    public Image health = null!;

    // Held weakly by the camera, so a finished level's camera (and with it the level) is not kept alive.
    static readonly ConditionalWeakTable<Camera, CameraProjector> Projectors = new();

    EnemyDamage? damage;
    Canvas? canvas;
    Camera? camera;

    protected override void Start()
    {
        var root = Owner;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        damage = root.GetComponent<EnemyDamage>();
        totalHealth = damage?.HitPoints ?? 0f;
        canvas = GetComponent<Canvas>();
        camera = SceneObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
        if (canvas is not null && camera is not null)
        {
            canvas.WorldCamera = ProjectOn(camera);
        }
    }

    /// <summary>One projector for every bar on the camera, made while the level loads, so a soldier let out in play makes none.</summary>
    public static CameraProjector ProjectOn(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Projectors.GetValue(camera, static c => new CameraProjector(c));
    }

    protected override void Update()
    {
        if (damage is null)
        {
            return;
        }

        float share = totalHealth > 0f ? damage.HitPoints / totalHealth : 0f;
        if (share <= 0f)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        HideBehindWalls(root: damage.Transform);
        float step = Clock.DeltaTime;
        float fill = health.FillAmount;
        health.FillAmount = MathF.Abs(share - fill) <= step ? share : fill + MathF.CopySign(step, share - fill);
    }

    /// <summary>The bar shows only while its enemy does: a wall between the camera and the enemy hides both.</summary>
    void HideBehindWalls(Transform root)
    {
        if (canvas is null || camera is null || camera.IsDestroyed)
        {
            return;
        }

        var feet = root.Position;
        bool seen = SightLine.Shows(Host.Physics, camera.Transform.Position, feet);
        if (canvas.Enabled != seen)
        {
            canvas.Enabled = seen;
        }
    }
}
