using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Kit;
using Kit.Effects;

namespace Game.Combat;

/// <summary>
/// Builds the bullet of the bullet camera: child 0 the visible bullet, child 1 the point a little ahead that the
/// action camera (child 2) looks at. In flight the camera swings in behind the bullet, at arrival it pulls back and up
/// and turns to the impact so the kill is in view. Its animations run in real time, since game time nearly stops during the flight.
/// </summary>
public static class BulletCameraBuilder
{
    const float LookAhead = 4f;
    static readonly Vector3 SideBehind = new(0.3f, 0.1f, 0.42f);
    static readonly Vector3 Behind = new(0.1f, 0.08f, 0.36f);
    static readonly Vector3 PulledBack = new(1.5f, 0.8f, 2.8f);

    /// <summary>Where the camera ends up looking at arrival: just below the impact, where the body falls.</summary>
    static readonly Vector3 Kill = new(0f, -0.5f, 0f);

    static readonly Lazy<Mesh> BulletMesh = new(MakeBullet);

    /// <summary>A template making one bullet camera per call.</summary>
    public static ObjectTemplate Template => Build;

    public static SceneObject Build()
    {
        var root = new SceneObject("Action Bullet");
        var source = root.AddComponent(new AudioSource { SpatialBlend = 0f });
        var body = new SceneObject("Bullet Body", root);
        var brass = new Material(Color.FromBytes(201, 150, 62)) { Name = "Bullet brass" };
        var copper = new Material(Color.FromBytes(184, 98, 52)) { Name = "Bullet tip" };
        body.AddComponent<MeshRenderer>().Show(BulletMesh.Value, brass, copper);

        // The camera looks a little ahead of the bullet, so the bullet sits low in the picture and the target in its middle.
        var ahead = new SceneObject("Ahead", root);
        ahead.Transform.LocalPosition = new Vector3(0f, 0f, -LookAhead);
        var cameraObject = new SceneObject("Action Camera", root);
        cameraObject.Transform.LocalPosition = SideBehind;
        cameraObject.AddComponent(new Camera
        {
            FieldOfView = 52f,
            NearClip = 0.01f,
            Depth = 10f,
            CullingMask = ~(KitLayers.Only(KitLayers.WeaponView) | KitLayers.Only(KitLayers.Player)),
        });
        cameraObject.AddComponent(new lookat { target = ahead });
        var animator = cameraObject.AddComponent(new Animator { TimeMode = AnimatorTimeMode.RealTime });
        var at = cameraObject.Transform;
        animator.AddState(actionBulletScript.FlightState, false, Tracks.LocalPosition(at, Keyframe.At(0f, SideBehind, Ease.Smooth), Keyframe.At(1.6f, Behind)));
        animator.AddState(
            actionBulletScript.ArrivalState,
            false,
            Tracks.LocalPosition(at, Keyframe.At(0f, Behind, Ease.Smooth), Keyframe.At(1.4f, PulledBack)),
            Tracks.LocalPosition(ahead.Transform, Keyframe.At(0f, new Vector3(0f, 0f, -LookAhead), Ease.Smooth), Keyframe.At(1.2f, Kill)));

        root.AddComponent(new actionBulletScript
        {
            actionCam = cameraObject,
            mySource = source,
            headShot = KitSound.Clip(SoundNames.Headshot),
        });
        return root;
    }

    /// <summary>A casing and a tip along −Z, the way the bullet flies.</summary>
    static Mesh MakeBullet()
    {
        var alongPath = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        return new MeshBuilder()
            .Add(MeshShapes.Cylinder(0.018f, 0.06f, 12), alongPath * Matrix4x4.CreateTranslation(0f, 0f, 0.02f), 0)
            .Add(MeshShapes.Cone(0.018f, 0.04f, 12), alongPath * Matrix4x4.CreateTranslation(0f, 0f, -0.03f), 1)
            .Build("bullet");
    }
}
