using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Kit;
using Kit.Controls;
using Kit.Enemies;
using Kit.Player;
using Kit.Soldiers;

namespace App.Scenes;

/// <summary>
/// A look at the guns in hand: the player 30 m from a standing soldier on open sand, each gun in the store's order for
/// four seconds, two from the hip then two through the sights on the soldier's chest (a shot at the middle of each).
/// With --frames and --screenshot, frame 240 × gun + 110 is that gun from the hip and + 230 through its sights.
/// </summary>
internal static class SightPictureScene
{
    public const int BuildIndex = 7;
    public const float Range = 30f;

    public static SceneDefinition Definition => new(BuildIndex, "SightPicture", Build);

    static void Build(Scene scene)
    {
        var settings = RenderSettings.Active;
        settings.AmbientColor = Color.FromBytes(182, 183, 190);
        SceneKit.Sun(Vector3.Normalize(new Vector3(-0.45f, -0.75f, -0.5f)), new Color(1f, 0.96f, 0.88f), 1f);
        SceneKit.Place("Sand", MeshShapes.Plane(200f, 200f, 20), Vector3.Zero, SceneKit.Lit(0.86f, 0.74f, 0.54f)).CastsShadows = false;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var soldier = SoldierBuilder.Build(new SoldierOptions { HealthBar = false, HitPoints = 100_000f });
        soldier.Controller.Enabled = false;
        soldier.Root.GetComponent<SoldierGun>()!.Enabled = false;
        soldier.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var player = PlayerBuilder.Build(new Vector3(0f, 0f, Range));
        var controls = player.Root.AddComponent<ManualControls>();
        foreach (var weapon in player.Weapons.Weapons)
        {
            weapon.HasWeapon = true;
        }

        player.Root.AddComponent(new SightPictureDirector { Player = player, Controls = controls, Chest = soldier.Parts.Single(p => p.Part == BodyPart.Torso).Transform });
    }
}
