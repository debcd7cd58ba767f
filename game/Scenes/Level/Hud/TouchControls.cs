using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Input;
using Game.Level;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// The on-screen controls, bound to the touch input's handlers: the joystick, fire, aim, reload, next weapon, run,
/// jump and crouch in a group that <see cref="TouchControlsView"/> shows and hides, and outside it the pause button,
/// always shown, and the use button, which shows only while the aim probe is on a usable item. With the pointer free
/// they work with the mouse.
/// </summary>
public static class TouchControls
{
    /// <summary>
    /// The right thumb's controls round the fire button, as (name, caption, diameter, centre measured left and up from
    /// the bottom-right corner). Spaced so that no two touch areas meet, with a finger's slack between them.
    /// </summary>
    public static IReadOnlyList<(string Name, string Caption, float Diameter, Vector2 Center)> RightCluster { get; } =
    [
        ("Fire", "FIRE", 140f, new Vector2(115f, 115f)),
        ("Reload", "RELOAD", 84f, new Vector2(85f, 260f)),
        ("Next Weapon", "SWAP", 84f, new Vector2(200f, 240f)),
        ("Aim", "AIM", 96f, new Vector2(265f, 80f)),
        ("Jump", "JUMP", 84f, new Vector2(310f, 180f)),
        ("Crouch", "CROUCH", 84f, new Vector2(310f, 290f)),
    ];

    /// <summary>Builds the controls on <paramref name="hud"/>; returns the use button, which the aim probe shows and hides.</summary>
    public static SceneObject Build(SceneObject hud, InputControl input, gamePlayManager manager)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(manager);
        var group = new SceneObject("Touch Controls", hud);
        RectTransform.Of(group).Stretch();
        var stick = Widgets.Joystick(group, "Joystick", 220f, HudStyle.Control, new Color(1f, 1f, 1f, 0.55f));
        stick.Rect.Place(UiAnchor.BottomLeft, new Vector2(60f, 40f), new Vector2(220f, 220f));
        var rim = Widgets.Image(stick.Owner, "Ring", HudStyle.ControlEdge, ImageShape.Circle);
        rim.BorderWidth = 3f;
        rim.RaycastTarget = false;
        rim.Rect.Stretch();
        input.joystick = stick;

        foreach (var (name, caption, diameter, center) in RightCluster)
        {
            var button = HudStyle.RoundControl(group, name, caption, UiAnchor.BottomRight, new Vector2(-center.X, center.Y) + new Vector2(diameter, -diameter) * 0.5f, diameter);
            switch (name)
            {
                case "Fire":
                    Hold(button, input.fire, input.stop_fire);
                    break;
                case "Aim":
                    button.Clicked.AddListener(input.zoom);
                    break;
                case "Reload":
                    Hold(button, input.reload, input.stop_reload);
                    break;
                case "Next Weapon":
                    Hold(button, input.nextWeapon, input.stop_nextWeapon);
                    break;
                case "Jump":
                    Hold(button, input.jump, input.jump_stop);
                    break;
                default:
                    Hold(button, input.crounch, input.stop_crounch);
                    break;
            }
        }

        Hold(HudStyle.RoundControl(group, "Run", "RUN", UiAnchor.BottomLeft, new Vector2(300f, 60f), 84f), input.run, input.stop_run);

        group.AddComponent<TouchControlsView>();
        var use = HudStyle.RoundControl(hud, "Use", "TAKE", UiAnchor.Center, new Vector2(130f, -60f), 90f);
        use.Clicked.AddListener(input.use);
        var hint = HudStyle.Text(use.Owner, "Key", "", 18f, UiAnchor.Bottom, new Vector2(0f, -26f), new Vector2(200f, 24f));
        use.Owner.AddComponent(new ControlHintLabel { ActionId = ControlActions.UseId, Label = hint });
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
