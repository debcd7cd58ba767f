/*
 * Checks which of a soldier's renderers the hit flash lights and when it lets go. Both tests build
 * a fresh arena and soldier, step one frame, then call ApplyDamage on a body part's relay
 * directly, so no weapon or aiming takes part. The outcome is read from the flash's current target
 * and from the materials' emission.
 */
using System.Numerics;
using Engine.Rendering;
using Kit.Enemies;
using Kit.Soldiers;

namespace Kit.Tests;

public sealed class HitFlashTests
{
    [Theory]
    [InlineData(BodyPart.LeftLeg, false)]
    [InlineData(BodyPart.RightArm, false)]
    [InlineData(BodyPart.Head, true)]
    [InlineData(BodyPart.Torso, true)]
    public void A_hit_lights_only_the_struck_piece_for_a_moment_then_gives_its_materials_back(BodyPart struck, bool upperBody)
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HitPoints = 1000f });
        arena.Frames(1);
        var flash = soldier.Root.GetComponent<HitFlash>()!;
        var relay = soldier.Parts.Single(p => p.Part == struck);
        // Head and torso share the soldier's Body renderer, while a limb has a renderer on its
        // relay's own object.
        var piece = upperBody ? soldier.Body : relay.Owner.GetComponent<MeshRenderer>()!;
        // Copied before the hit, so the last assertion compares against the materials from before
        // the flash.
        var own = piece.Materials.ToArray();
        var renderers = new List<MeshRenderer>();
        soldier.Root.GetComponentsInChildren(renderers, includeInactive: true);
        var others = renderers.Where(r => r != piece).ToArray();

        relay.ApplyDamage(10f, -Vector3.UnitZ, Vector3.UnitZ * 10f, null, isPlayer: true, isExplosion: false);

        Assert.Same(piece, flash.Flashing);
        Assert.All(piece.Materials, m => Assert.True(m.Emission.R > 0.3f, $"{m.Name} is not lit."));
        // Unlit materials are exempt from the emission limit.
        Assert.All(others, r => Assert.All(r.Materials, m => Assert.True(m.Emission.R < 0.3f || m.Shader.Kind == ShaderKind.Unlit, $"{r.Owner.Name} lit too.")));

        arena.Seconds(HitFlash.FlashSeconds + 0.05f);
        Assert.Null(flash.Flashing);
        Assert.Equal(own, piece.Materials);
    }

    [Fact]
    public void A_killing_hit_or_a_blast_lights_nothing()
    {
        using var arena = Arena.Make();
        // The blast deals only 1 against 5 hit points; the 500 afterwards is what kills.
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HitPoints = 5f });
        arena.Frames(1);
        var flash = soldier.Root.GetComponent<HitFlash>()!;
        var leg = soldier.Parts.Single(p => p.Part == BodyPart.LeftLeg);

        leg.ApplyDamage(1f, -Vector3.UnitZ, Vector3.UnitZ * 10f, null, isPlayer: false, isExplosion: true);
        Assert.Null(flash.Flashing);

        leg.ApplyDamage(500f, -Vector3.UnitZ, Vector3.UnitZ * 10f, null, isPlayer: true, isExplosion: false);
        Assert.True(soldier.Damage.IsDead);
        Assert.Null(flash.Flashing);
    }
}
