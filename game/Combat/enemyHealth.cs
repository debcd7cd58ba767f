using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui;
using Kit.Enemies;
using Kit.Visuals;

namespace Game.Combat;

/// <summary>
/// The health bar an enemy carries: the share of its hit points left, drained at most one full bar per second,
/// gone once the enemy has none left.
/// </summary>
public sealed class enemyHealth : Behaviour
{
    public float totalHealth;
    public Image health = null!;

    EnemyDamage? damage;

    protected override void Start()
    {
        var root = Owner;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        damage = root.GetComponent<EnemyDamage>();
        totalHealth = damage?.HitPoints ?? 0f;
        if (GetComponent<Canvas>() is { } canvas && SceneObject.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>() is { } camera)
        {
            canvas.WorldCamera = new CameraProjector(camera);
        }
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

        float step = Runtime.Host.Clock.DeltaTime;
        float fill = health.FillAmount;
        health.FillAmount = MathF.Abs(share - fill) <= step ? share : fill + MathF.CopySign(step, share - fill);
    }
}
