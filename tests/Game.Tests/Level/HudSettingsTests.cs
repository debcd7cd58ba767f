/*
 * Starts a level with stored preferences and reads the zoom, crosshair and look values off the
 * live scene objects. The single test has three stages that build on each other: the stored
 * values, changes set on the running host, then the sights raised and lowered. The last stage
 * needs the tick crosshair chosen in the second, as the stored circle has its ticks hidden from
 * the start.
 */
using Engine.Core;
using Engine.Ui;
using Game.Input;
using Game.Settings;
using Kit;
using Kit.Controls;

namespace Game.Tests.Level;

/// <summary>The display settings reach the level: stored values apply when it starts, a change shows at once.</summary>
public class HudSettingsTests
{
    [Fact]
    public void Stored_hud_scale_crosshair_and_look_settings_apply_when_a_level_starts_and_a_change_shows_at_once()
    {
        using var run = LevelRun.Start(2, p =>
        {
            p.SetFloat(GameSettings.HudScaleKey, 1.25f);
            p.SetString(GameSettings.CrosshairKey, "circle");
            p.SetString(GameSettings.CrosshairColorKey, "green");
            p.SetFloat(KitSettings.StickSensitivityKey, 2f);
        });
        run.Play();
        run.Frames(2);

        var hud = SceneObject.Find("Game Play UI")!.GetComponent<Canvas>()!;
        Assert.Equal(1.25f, hud.Zoom);
        Assert.Equal(1.25f, SceneObject.Find("Minimap")!.GetComponent<Canvas>()!.Zoom);
        var cross = hud.Transform.Find("Crosshair")!.Owner;
        Assert.True(cross.Transform.Find("Ring")!.Owner.ActiveSelf);
        Assert.All(Ticks(cross), t => Assert.False(t.ActiveSelf));

        // Nothing else draws ticks round the middle: the kit's own crosshair is hidden whole.
        Assert.DoesNotContain(UiSystem.For(run.Host).Canvases.SelectMany(c => c.Graphics), g => g.Owner.Name.StartsWith("Tick", StringComparison.Ordinal));
        Assert.Equal(CrosshairColors.Of("green"), cross.Transform.Find("Dot")!.Owner.GetComponent<Image>()!.Color);
        var look = run.Manager.Player.Owner.GetComponent<MouseLook>()!;
        // Only the stick's sensitivity was stored, so the other value staying at 1 shows that the
        // two are kept apart.
        Assert.Equal((1f, 2f), (look.Sensitivity, look.StickSensitivity));

        // The crosshair is picked by number here, though its preference is stored as a name; 1
        // brings the ticks and takes away the ring.
        GameSettings.Crosshair.Set(run.Host, 1f);
        GameSettings.CrosshairSize.Set(run.Host, 1.5f);
        GameSettings.HudScale.Set(run.Host, 0.75f);
        KitSettings.FieldOfView.Set(run.Host, 80f);
        // The changes get a single frame before they are checked, with no restart of the level.
        run.Frames(1);
        Assert.Equal(80f, run.Manager.Player.View!.CurrentFieldOfView);
        Assert.False(cross.Transform.Find("Ring")!.Owner.ActiveSelf);
        Assert.All(Ticks(cross), t => Assert.True(t.ActiveSelf));
        Assert.Equal(1.5f, cross.Transform.LocalScale.X);
        Assert.Equal(0.75f, hud.Zoom);

        // Through the sights only a smaller dot stays; it keeps the colour the aim check gives it.
        var dot = cross.Transform.Find("Dot")!;
        // The call toggles: the first goes to the sights and the second comes back. Half a second
        // follows each, so the dot has reached its new size before it is read.
        InputControl.instance!.zoom();
        run.Seconds(0.5f);
        Assert.All(Ticks(cross), t => Assert.False(t.ActiveSelf));
        // This scale is relative to the crosshair, which carries the 1.5 set above on its own
        // transform, so the chosen size does not enter the 0.5 here or the 1 below.
        Assert.Equal(0.5f, dot.LocalScale.X);
        Assert.True(dot.Owner.ActiveSelf);
        InputControl.instance.zoom();
        run.Seconds(0.5f);
        Assert.All(Ticks(cross), t => Assert.True(t.ActiveSelf));
        Assert.Equal(1f, dot.LocalScale.X);
    }

    /// <summary>
    /// Several children share the name, so a lookup that returns one object would not do. Hidden
    /// ticks are returned too, because callers check both states; deeper descendants are not
    /// searched.
    /// </summary>
    static List<SceneObject> Ticks(SceneObject cross)
    {
        var ticks = new List<SceneObject>();
        for (int i = 0; i < cross.Transform.ChildCount; i++)
        {
            var child = cross.Transform.GetChild(i).Owner;
            if (child.Name == "Tick")
            {
                ticks.Add(child);
            }
        }

        return ticks;
    }
}
