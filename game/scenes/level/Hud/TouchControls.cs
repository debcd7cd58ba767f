using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Level;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// The on-screen controls, bound to the touch input's handlers: the joystick, fire, aim, reload, next weapon, run,
/// jump, crouch and use, and the pause button. With the pointer free they work with the mouse; the use button shows
/// only while the aim probe is on a usable item.
/// </summary>
public static class TouchControls
{
    /// <summary>Builds the controls on <paramref name="hud"/>; returns the use button, which the aim probe shows and hides.</summary>
    public static SceneObject Build(SceneObject hud, InputControl input, gamePlayManager manager)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(manager);
        var stick = Widgets.Joystick(hud, "Joystick", 220f, HudStyle.Control, new Color(1f, 1f, 1f, 0.5f));
        stick.Rect.Place(UiAnchor.BottomLeft, new Vector2(60f, 40f), new Vector2(220f, 220f));
        input.joystick = stick;

        var right = UiAnchor.BottomRight;
        Hold(HudStyle.RoundControl(hud, "Fire", "FIRE", right, new Vector2(-60f, 60f), 150f), input.fire, input.stop_fire);
        HudStyle.RoundControl(hud, "Aim", "AIM", right, new Vector2(-230f, 70f), 96f).Clicked.AddListener(input.zoom);
        Hold(HudStyle.RoundControl(hud, "Reload", "RELOAD", right, new Vector2(-60f, 230f), 90f), input.reload, input.stop_reload);
        Hold(HudStyle.RoundControl(hud, "Next Weapon", "SWAP", right, new Vector2(-170f, 190f), 84f), input.nextWeapon, input.stop_nextWeapon);
        Hold(HudStyle.RoundControl(hud, "Jump", "JUMP", right, new Vector2(-350f, 50f), 84f), input.jump, input.jump_stop);
        Hold(HudStyle.RoundControl(hud, "Crouch", "CROUCH", right, new Vector2(-350f, 150f), 84f), input.crounch, input.stop_crounch);
        Hold(HudStyle.RoundControl(hud, "Run", "RUN", UiAnchor.BottomLeft, new Vector2(300f, 60f), 84f), input.run, input.stop_run);

        var use = HudStyle.RoundControl(hud, "Use", "TAKE", UiAnchor.Center, new Vector2(130f, -60f), 90f);
        use.Clicked.AddListener(input.use);
        use.Owner.SetActive(false);

        var pause = Widgets.Button(hud, "Pause", "II", HudStyle.Backing, 30f);
        pause.Rect.Place(UiAnchor.TopLeft, new Vector2(220f, -14f), new Vector2(64f, 54f));
        pause.Clicked.AddListener(manager.pause_game);
        return use.Owner;
    }

    static void Hold(Button button, Action press, Action release)
    {
        button.Pressed.AddListener(press);
        button.Released.AddListener(release);
    }
}
