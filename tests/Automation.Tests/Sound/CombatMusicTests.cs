using Automation.Bot;
using Engine.Core;
using Game.Level;
using Game.Tests.Level;
using Kit;

namespace Automation.Tests.Sound;

public sealed class CombatMusicTests
{
    [Fact]
    public void The_combat_layer_rises_in_step_with_the_music_while_soldiers_fire_and_falls_after_they_stop()
    {
        // Made here, so the level need not wait for its worker.
        Kit.Effects.KitSound.Clip(Engine.Audio.SoundNames.MusicLevel);
        Kit.Effects.KitSound.Clip(Engine.Audio.SoundNames.MusicCombat);
        using var run = LevelRun.Start(1);
        LevelBot.Attach(run.Host);
        var world = ShooterWorld.Of(run.Host);
        run.Seconds(1f);
        var combat = SceneObject.Find("Music")!.GetComponent<CombatMusic>()!;
        Assert.Equal(0f, combat.Intensity);
        Assert.True(combat.Background.IsPlaying);

        Assert.True(run.RunUntil(() => world.SoldiersFiring > 0, 300f), "no soldier fired");

        // The rise is in game time: a kill's slow motion or bullet camera in between stretches it.
        double firedAt = run.Host.Clock.Time;
        Assert.True(run.RunUntil(() => run.Host.Clock.Time - firedAt >= CombatMusic.RiseSeconds, 60f));
        Assert.True(combat.Intensity > 0.6f, $"intensity {combat.Intensity}");
        Assert.True(combat.Layer.IsPlaying);
        Assert.Equal(combat.Background.Time, combat.Layer.Time, 4);
        Assert.Equal(combat.Background.Volume * combat.Intensity * CombatMusic.LayerLevel, combat.Layer.Volume, 4);

        // Once a lull outlasts the hold, the layer is on its way down.
        double lastShot = run.Host.Clock.PreciseTime;
        bool Lull()
        {
            double now = run.Host.Clock.PreciseTime;
            lastShot = world.SoldiersFiring > 0 ? now : lastShot;
            return now - lastShot > CombatMusic.HoldSeconds + 1.0;
        }

        Assert.True(run.RunUntil(Lull, 300f), "the fight never paused");
        Assert.InRange(combat.Intensity, 0f, 0.9f);
    }
}
