/*
 * Plays the development scene from a timed script of button presses and checks the result of each
 * press before the next is due. The frame counts and the script times depend on each other, at 60
 * frames a second.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Kit.Demo;
using Kit.Effects;
using Kit.Hud;
using Kit.Weapons;

namespace Kit.Tests;

public sealed class DemoSceneTests
{
    [Fact]
    public void A_scripted_run_of_the_development_scene_fires_reloads_switches_pauses_and_shows_the_help()
    {
        KitSound.Enabled = false;
        using var host = new EngineHost(new HostSettings { Seed = 4 });
        host.Scenes.Register(new SceneDefinition(0, KitDemoScene.Name, KitDemoScene.Build));
        host.Begin(0);
        host.RunFrames(1);
        var player = ShooterWorld.Of(host).Player!;
        var belt = player.Weapons!;
        var hud = player.GetComponent<ShooterHud>()!;
        player.Owner.AddComponent<ScriptedInput>()
            .Press(0.5, ButtonNames.Fire)
            .Press(1.0, ButtonNames.Reload)
            .Press(2.5, "Select Weapon 5")
            .Press(3.2, ButtonNames.NextWeapon)
            .Press(3.7, "Help")
            .Press(4.1, "Pause");

        // With the frame above this makes 49 frames, about 0.8 s: after the shot at 0.5 s and
        // before the reload at 1.0 s.
        host.RunFrames(48);
        var pistol = belt.Current!;
        Assert.Equal(WeaponCatalog.PistolSlot, pistol.Slot);
        Assert.Equal(pistol.Stats.MagazineSize - 1, pistol.Magazine);

        // Now about 2.4 s, so the reload must end before the switch at 2.5 s.
        host.RunFrames(96);
        Assert.Equal(pistol.Stats.MagazineSize, pistol.Magazine);

        host.RunFrames(30);
        Assert.Equal(WeaponCatalog.Ak47Slot, belt.CurrentSlot);
        host.RunFrames(36);
        Assert.Equal(WeaponCatalog.M4Slot, belt.CurrentSlot);
        host.RunFrames(24);
        Assert.True(hud.HelpShown);
        host.RunFrames(24);
        // A time scale of 0 is how the pause shows.
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.Equal(0, host.Log.ExceptionCount);
    }
}
