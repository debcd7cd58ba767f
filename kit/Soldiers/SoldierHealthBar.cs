using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit.Visuals;

namespace Kit.Soldiers;

/// <summary>The bar over a soldier's head: its share of hit points left, drained smoothly, gone at death, hidden
/// behind walls like the soldier.</summary>
internal sealed class SoldierHealthBar : Behaviour
{
    Canvas? canvas;
    Camera? projected;

    public EnemyDamage? Damage { get; set; }

    public Image? Fill { get; set; }

    /// <summary>The hit points that make a full bar, taken when the bar starts (the spawner has set them by then).</summary>
    public float Full { get; set; }

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        if (Damage is not null && Full <= 0f)
        {
            Full = Damage.HitPoints;
        }
    }

    protected override void LateUpdate()
    {
        if (Damage is null || Fill is null)
        {
            return;
        }

        if (canvas is not null && Camera.Main is { } main && main != projected)
        {
            projected = main;
            canvas.WorldCamera = new CameraProjector(main);
        }

        float share = Full > 0f ? Math.Clamp(Damage.HitPoints / Full, 0f, 1f) : 0f;
        if (Damage.IsDead)
        {
            Owner.SetActive(false);
            return;
        }

        if (canvas is not null && projected is not null)
        {
            var feet = Transform.Parent?.Position ?? Transform.Position;
            bool seen = SightLine.Shows(Host.Physics, projected.Transform.Position, feet);
            if (canvas.Enabled != seen)
            {
                canvas.Enabled = seen;
            }
        }

        float dt = Clock.DeltaTime;
        float fill = Fill.FillAmount;
        Fill.FillAmount = fill > share ? MathF.Max(share, fill - dt) : share;
    }
}
