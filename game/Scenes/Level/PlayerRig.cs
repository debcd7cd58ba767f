/*
 * Assembles the level's player on top of the kit's player and returns the parts a level needs to
 * reach later. Input, desktop controls, pointer capture and display sit on the player's root; the
 * opening's hands and rope hang from the head, beside the world camera; rain and spot light hang
 * from the root and follow it. An engine host must be current when it is built, since the guns are
 * chosen for that host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Input;
using Game.Weapons;
using Kit.Hud;
using Kit.Player;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>
/// The player of the level: the kit's player with the touch input and its desktop bridge, the pointer capture, the
/// kit's display, and what rides along: the opening's hands camera with the rope, the rain and the "Spot Light".
/// </summary>
public sealed record PlayerRig(
    PlayerParts Parts,
    InputControl Input,
    ShooterHud Hud,
    SceneObject HandsCamera,
    SceneObject Rope,
    SceneObject Rain,
    SceneObject SpotLight)
{
    public static PlayerRig Build()
    {
        var parts = PlayerBuilder.Build(Vector3.Zero, guns: [.. StoreWeapon.For(Engine.Hosting.Runtime.Host).Select(w => w.Gun)]);
        var root = parts.Root;
        var input = root.AddComponent<InputControl>();
        root.AddComponent<DesktopControls>();
        // The method itself is passed, not its result, so the capture can ask again whenever it
        // needs to know.
        root.AddComponent(new PointerCapture { PanelWantsPointer = PanelsUp });
        var hud = root.AddComponent(new ShooterHud { Player = parts.Player });
        parts.WeaponCamera.Enabled = false;

        // The world camera must have a parent: the hands camera becomes its sibling and so moves
        // with the head.
        var head = parts.WorldCamera.Owner.Parent!;
        var hands = new SceneObject("Hands Camera", head);
        // Clears depth only, so the hands are drawn over the picture already there and the world's
        // depth can't hide them.
        hands.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.05f, Depth = 3f, ClearMode = CameraClearMode.DepthOnly });
        var skin = KitLook.Lit(KitLook.Skin, "Hands");
        foreach (float side in (ReadOnlySpan<float>)[-0.14f, 0.14f])
        {
            var hand = new SceneObject("Hand", hands);
            hand.Transform.LocalPosition = new Vector3(side, -0.12f, -0.45f);
            hand.AddComponent<MeshRenderer>().Show(MeshShapes.Box(new Vector3(0.09f, 0.08f, 0.16f)), skin);
        }

        var rope = new SceneObject("Rope", hands);
        rope.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        rope.AddComponent<MeshRenderer>().Show(MeshShapes.Cylinder(0.025f, 3f, 8), KitLook.Lit(Color.FromBytes(150, 120, 80), "Rope"));

        var rain = new SceneObject("Rain", root);
        rain.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        // A quarter turn about X lays the flat 34 by 34 emit box level, 12 units above the root,
        // with the drops heading down.
        rain.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // At 500 drops a second living 0.9 seconds at most, about 450 are alive at once, within
        // the capacity of 600. Raise the capacity along with the rate or the lifetime.
        rain.AddComponent(new ParticleEmitter
        {
            Rate = 500f,
            EmitBox = new Vector3(34f, 34f, 0f),
            MinLifetime = 0.7f,
            MaxLifetime = 0.9f,
            MinSpeed = 16f,
            MaxSpeed = 20f,
            Spread = 4f,
            StartSize = 0.03f,
            EndSize = 0.03f,
            Stretch = 0.06f,
            StartColor = new Color(0.75f, 0.82f, 0.95f, 0.55f),
            EndColor = new Color(0.75f, 0.82f, 0.95f, 0.35f),
            Capacity = 600,
        });
        rain.SetActive(false);

        var spot = new SceneObject(Game.Level.gamePlayManager.SpotLightName, root);
        spot.Transform.LocalPosition = new Vector3(0f, 14f, -6f);
        spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.42f);
        // Soft enough that the lit ground under a storm sky keeps its colour.
        spot.AddComponent(new SpotLight { Range = 45f, SpotAngle = 75f, Intensity = 1.1f, Color = new Color(1f, 0.95f, 0.8f) });

        return new PlayerRig(parts, input, hud, hands, rope, rain, spot);
    }

    /// <summary>
    /// Comparing with true turns a missing host or a missing UI system into false, so no panel is
    /// reported then.
    /// </summary>
    static bool PanelsUp() => Engine.Hosting.Runtime.TryHost?.GetSystem<UiSystem>()?.PanelWantsPointer == true;
}
