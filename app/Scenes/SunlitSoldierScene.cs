using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Kit;
using Kit.Soldiers;

namespace App.Scenes;

/// <summary>
/// A lighting check: one soldier standing still on open sand under a high sun, seen from the side his shadow
/// falls on. The smoke test compares the ground in his shadow with the ground in the sun at fixed pixels.
/// </summary>
internal static class SunlitSoldierScene
{
    public const int BuildIndex = 6;

    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.75f, -0.5f));
    static readonly Vector3 Eye = new(-5f, 4.5f, -6f);
    static readonly Vector3 LookAt = new(-0.3f, 0.6f, -0.3f);

    public static SceneDefinition Definition => new(BuildIndex, "SunlitSoldier", Build);

    /// <summary>A ground point in the shadow of the soldier's chest, at 1280×720 from the top left.</summary>
    public static Vector2 ShadowProbe => Probe(ShadowOf(new Vector3(0f, 1.2f, 0f)));

    /// <summary>A ground point in full sun on the soldier's other side, at 1280×720 from the top left.</summary>
    public static Vector2 SunProbe => Probe(new Vector3(-2.6f, 0f, 0.8f));

    static void Build(Scene scene)
    {
        var settings = RenderSettings.Active;
        settings.Sky = SkyMaterial.Daylight();
        settings.AmbientColor = Color.FromBytes(182, 183, 190);
        settings.FogEnabled = false;
        SceneKit.Sun(SunDirection, new Color(1f, 0.96f, 0.88f), 1f);
        SceneKit.Place("Sand", MeshShapes.Plane(60f, 60f, 6), Vector3.Zero, SceneKit.Lit(0.86f, 0.74f, 0.54f)).CastsShadows = false;

        var soldier = SoldierBuilder.Build(new SoldierOptions { HealthBar = false });
        soldier.Controller.Enabled = false;
        soldier.Root.GetComponent<SoldierGun>()!.Enabled = false;
        soldier.Root.Transform.Position = Vector3.Zero;

        var camera = SceneKit.MainCamera(Eye, LookAt);
        camera.FieldOfView = 50f;
    }

    // Where a point's shadow lands on flat ground at height 0.
    static Vector3 ShadowOf(Vector3 point) => point + (SunDirection * (point.Y / -SunDirection.Y));

    static Vector2 Probe(Vector3 ground)
    {
        var view = Matrix4x4.CreateLookAt(Eye, LookAt, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(50f * MathF.PI / 180f, 1280f / 720f, 0.1f, 600f);
        var clip = Vector4.Transform(new Vector4(ground, 1f), view * projection);
        return new Vector2((clip.X / clip.W + 1f) * 640f, (1f - (clip.Y / clip.W)) * 360f);
    }
}
