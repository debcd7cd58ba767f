using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Kit;
using Kit.Items;
using Kit.Player;

namespace Game.Tests.Level;

/// <summary>
/// The TAKE prompt and the use key follow one rule: the prompt shows exactly when E would take something, and E
/// takes what it shows; a kit far off, behind, beyond a wall or of no use now gets neither.
/// </summary>
public class TakePromptTests
{
    public static TheoryData<string, float, float, bool, bool, bool> Cases => new()
    {
        // name, metres ahead, metres to the side, hurt, wall between, taken
        { "a kit on the floor 3 m ahead", 3f, 0f, true, false, true },
        { "a kit 3 m ahead a little off the middle", 3f, 0.5f, true, false, true },
        { "a kit 30 m ahead", 30f, 0f, true, false, false },
        { "a kit 3 m behind", -3f, 0f, true, false, false },
        { "a kit 3 m to the side", 0f, 3f, true, false, false },
        { "a kit 3 m ahead behind a wall", 3f, 0f, true, true, false },
        { "a kit 3 m ahead at full health", 3f, 0f, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_prompt_shows_exactly_when_the_use_key_takes(string name, float ahead, float side, bool hurt, bool wall, bool taken)
    {
        using var run = LevelRun.Start(2).Play();
        run.Frames(2);
        var player = ShooterWorld.Of(run.Host).Player!;
        player.HitPoints = hurt ? 100f : player.MaxHitPoints;
        var eye = player.Eye;
        var flat = Vector3.Normalize(eye.Forward with { Y = 0f });

        // The player looks down at the floor 3 m ahead, where a kit lies in the cases that take it.
        var look = player.Owner.GetComponent<MouseLook>()!;
        float drop = eye.Position.Y - (player.Transform.Position.Y + 0.3f);
        look.Face(look.Yaw, -MathF.Atan2(drop, 3f) * (180f / MathF.PI));
        run.Frames(1);
        var right = Vector3.Normalize(Vector3.Cross(flat, Vector3.UnitY)) * -1f;
        var floor = player.Transform.Position.Y + 0.3f;
        var at = (eye.Position + (flat * ahead) + (right * side)) with { Y = floor };
        if (wall)
        {
            var block = new SceneObject("Wall");
            block.Transform.Position = eye.Position + (flat * 1.5f);
            block.Transform.LookAt(block.Transform.Position + flat);
            block.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.3f);
        }

        var kit = ItemBuilder.Health(at);
        run.Frames(2);
        var prompt = SceneObject.FindByPath("Game Play UI")!.Transform.Find("Use")!.Owner;

        Assert.True(prompt.ActiveSelf == taken, $"{name}: the prompt {(prompt.ActiveSelf ? "shows" : "does not show")}");
        run.Host.Input.SetKey(Key.E, true);
        run.Frames(2);
        run.Host.Input.SetKey(Key.E, false);
        run.Frames(2);
        Assert.True(kit.Owner.IsDestroyed == taken, $"{name}: E {(kit.Owner.IsDestroyed ? "took" : "did not take")} the kit");
    }
}
