using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// The moving parts of one gun in hand, on its weapon object: the slide or pump, the magazine and the support hand
/// through a reload, a spent case on each shot; and the pose of the whole gun through the reload, which the weapon
/// sway adds in. Points are in the model's space.
/// </summary>
internal sealed class GunRig : Behaviour
{
    const float SlideTravel = 0.028f;
    const float PumpTravel = 0.075f;
    const float MagazineDrop = 0.34f;

    Weapon? weapon;
    double lastShot = double.NegativeInfinity;
    Vector3 magazineRest;
    Vector3 actionRest;
    Vector3 handRest;

    public WeaponHandling Handling { get; set; } = WeaponHandling.M4;

    /// <summary>The gun's model (the weapon object's first child), which carries the parts below.</summary>
    public Transform? Model { get; set; }

    public Vector3 RearSight { get; set; }

    public Vector3 FrontSight { get; set; }

    public Transform? Magazine { get; set; }

    public Vector3 MagazineOut { get; set; } = -Vector3.UnitY;

    /// <summary>Where the support hand takes the magazine, in place.</summary>
    public Vector3 MagazineBottom { get; set; }

    /// <summary>The pistol's slide or the shotgun's pump.</summary>
    public Transform? Action { get; set; }

    public Transform? SupportHand { get; set; }

    /// <summary>A shell in the support hand, shown on its way to the loading port.</summary>
    public SceneObject? Shell { get; set; }

    /// <summary>Spent cases, one per shot.</summary>
    public ParticleEmitter? Cases { get; set; }

    /// <summary>The whole gun's move for the reload under way (or none): an offset and pitch, yaw and roll in degrees.</summary>
    public void ReloadPose(double now, out Vector3 offset, out Vector3 turn)
    {
        offset = Vector3.Zero;
        turn = Vector3.Zero;
        if (weapon is not { IsReloading: true })
        {
            return;
        }

        float p = weapon.ReloadProgress(now);
        float tilt = Ease(Span(p, 0f, 0.14f)) * (1f - Ease(Span(p, 0.8f, 0.96f)));
        if (Handling.Reload == ReloadMotion.Shells)
        {
            offset = new Vector3(-0.03f, 0.055f, 0.01f) * tilt;
            turn = new Vector3(10f, -2f, -32f) * tilt;
            return;
        }

        // The fresh magazine seats with a small jolt.
        float seat = Bump(p, 0.62f, 0.7f);
        offset = (new Vector3(-0.025f, 0.045f, 0.01f) * tilt) + new Vector3(0f, 0.01f * seat, 0f);
        turn = (new Vector3(8f, -3f, -22f) * tilt) + new Vector3(4f * seat, 0f, 0f);
    }

    protected override void Awake()
    {
        weapon = GetComponent<Weapon>();
        if (weapon is not null)
        {
            weapon.Fired += OnFired;
        }

        magazineRest = Magazine?.LocalPosition ?? Vector3.Zero;
        actionRest = Action?.LocalPosition ?? Vector3.Zero;
        handRest = SupportHand?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (weapon is not null)
        {
            weapon.Fired -= OnFired;
        }
    }

    void OnFired(Weapon fired)
    {
        lastShot = Clock.PreciseTime;
        Cases?.Emit(1);
    }

    protected override void LateUpdate()
    {
        if (weapon is null)
        {
            return;
        }

        double now = Clock.PreciseTime;
        float p = weapon.ReloadProgress(now);
        bool reloading = weapon.IsReloading;
        float sinceShot = (float)(now - lastShot);
        if (Handling.Reload == ReloadMotion.Shells)
        {
            Shells(reloading ? p : 1f);
        }
        else
        {
            Magazines(reloading ? p : 1f, reloading, sinceShot);
        }
    }

    void Magazines(float p, bool reloading, float sinceShot)
    {
        float depth = MagazineDepth(p);
        if (Magazine is not null)
        {
            Magazine.LocalPosition = magazineRest + (MagazineOut * depth);
            Magazine.LocalEulerAngles = new Vector3(Handling.MagazineTilt * MathF.Min(1f, depth / 0.1f), 0f, 0f);
        }

        if (SupportHand is not null)
        {
            float hold = Ease(Span(p, 0.04f, 0.16f)) * (1f - Ease(Span(p, 0.7f, 0.86f)));
            var onMagazine = MagazineBottom + (MagazineOut * (depth + 0.02f));
            SupportHand.LocalPosition = Vector3.Lerp(handRest, onMagazine, hold);
            SupportHand.LocalEulerAngles = new Vector3(0f, 0f, -25f * hold);
        }

        if (Action is not null)
        {
            // The slide runs back on each shot, stays back on an empty magazine and closes near the reload's end.
            bool locked = weapon!.Magazine == 0 && (!reloading || p < 0.8f);
            float back = locked ? 1f : 1f - Ease(Math.Clamp(sinceShot / 0.08f, 0f, 1f));
            Action.LocalPosition = actionRest + new Vector3(0f, 0f, SlideTravel * back);
        }
    }

    void Shells(float p)
    {
        float pump = Bump(p, 0.84f, 0.98f);
        var pumpOffset = new Vector3(0f, 0f, PumpTravel * pump);
        if (Action is not null)
        {
            Action.LocalPosition = actionRest + pumpOffset;
        }

        // Four shells pushed up into the port under the gun, each carried in on the first half of its stroke, then
        // the hand goes back to the pump to rack it.
        float strokes = Span(p, 0.13f, 0.74f) * 4f;
        float stroke = strokes - MathF.Floor(strokes);
        if (SupportHand is not null)
        {
            float hold = Ease(Span(p, 0.03f, 0.13f)) * (1f - Ease(Span(p, 0.74f, 0.84f)));
            float reach = 0.09f * (1f - MathF.Sin(MathF.PI * stroke));
            var atPort = MagazineBottom + (MagazineOut * (0.03f + reach));
            SupportHand.LocalPosition = Vector3.Lerp(handRest + pumpOffset, atPort, hold);
            SupportHand.LocalEulerAngles = new Vector3(0f, 0f, 30f * hold);
        }

        bool carrying = p > 0.13f && p < 0.74f && stroke < 0.5f;
        if (Shell is not null && Shell.ActiveSelf != carrying)
        {
            Shell.SetActive(carrying);
        }
    }

    /// <summary>How far the magazine is out: it drops by a quarter of the way, stays below the view, is back by two thirds.</summary>
    static float MagazineDepth(float p)
    {
        if (p < 0.18f)
        {
            return 0f;
        }

        if (p < 0.46f)
        {
            return MagazineDrop * EaseIn(Span(p, 0.18f, 0.3f));
        }

        return p < 0.62f
            ? MagazineDrop + ((0.025f - MagazineDrop) * Ease(Span(p, 0.46f, 0.62f)))
            : 0.025f * (1f - Ease(Span(p, 0.62f, 0.68f)));
    }

    static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    static float Ease(float t) => t * t * (3f - (2f * t));

    static float EaseIn(float t) => t * t;

    /// <summary>0 at <paramref name="from"/>, 1 a third of the way, back to 0 at <paramref name="to"/>.</summary>
    static float Bump(float t, float from, float to)
    {
        float s = Span(t, from, to);
        return s <= 0f || s >= 1f ? 0f : s < 0.33f ? Ease(s / 0.33f) : 1f - Ease((s - 0.33f) / 0.67f);
    }
}
