using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Combat;
using Kit.Effects;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>
/// A mode's bomb: hidden until the last kill of a bomb level, then a ticking charge under a light beam, with a
/// trigger round it that opens the bomb panel. After defusing its red light gives way to a green one.
/// </summary>
public static class BombSite
{
    static readonly Lazy<Mesh> Charge = new(() => new MeshBuilder()
        .AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.6f), 0, new Color32(70, 74, 60))
        .AddBox(new Vector3(0f, 0.52f, 0f), new Vector3(0.5f, 0.06f, 0.35f), 0, new Color32(30, 30, 30))
        .AddBox(new Vector3(-0.25f, 0.3f, -0.31f), new Vector3(0.08f, 0.3f, 0.02f), 0, new Color32(200, 40, 30))
        .AddBox(new Vector3(0.25f, 0.3f, -0.31f), new Vector3(0.08f, 0.3f, 0.02f), 0, new Color32(40, 90, 200))
        .Build("Bomb"));

    public static SceneObject Build(SceneObject group, Vector3 at, SceneObject bombPanel)
    {
        var bomb = new SceneObject("Bomb", group);
        bomb.Transform.LocalPosition = at;
        bomb.AddComponent<MeshRenderer>().Show(Charge.Value, new Material(Color.White, ShaderLibrary.Lit) { Name = "Bomb" });
        var trigger = bomb.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 3f, 4f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        bomb.AddComponent(new bombDefuse { bombPanel = bombPanel });

        var defusing = Light(bomb, "Defusing", KitLook.Glow(Color.FromBytes(255, 40, 30), "Bomb armed"));
        var beam = new SceneObject("Beam", defusing);
        beam.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        beam.AddComponent<MeshRenderer>().Show(MeshShapes.Cylinder(0.25f, 16f, 8, caps: false), KitLook.Glow(new Color(1f, 0.3f, 0.2f, 0.5f), "Bomb beam"));
        var defused = Light(bomb, "Defused", KitLook.Glow(Color.FromBytes(60, 230, 90), "Bomb safe"));

        // The all-clear as the green light comes on, heard wherever the player stands: the win panel is 3 s away.
        defused.AddComponent(new AudioSource { Clip = KitSound.Clip(SoundNames.Defuse), PlayOnEnable = true, Volume = 0.9f, SpatialBlend = 0f });
        defused.SetActive(false);
        bomb.AddComponent(new bombDefuseSuccess { defusing = defusing, defused = defused });
        bomb.SetActive(false);
        return bomb;
    }

    static SceneObject Light(SceneObject bomb, string name, Material glow)
    {
        var o = new SceneObject(name, bomb);
        var lamp = new SceneObject("Lamp", o);
        lamp.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        lamp.AddComponent<MeshRenderer>().Show(MeshShapes.Sphere(0.1f, 8, 6), glow);
        return o;
    }
}
