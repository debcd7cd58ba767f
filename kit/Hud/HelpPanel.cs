using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit.Visuals;

namespace Kit.Hud;

/// <summary>The desktop controls, listed on a panel of the kit's display; the "Help" button (F1 or H) shows and hides it.</summary>
internal static class HelpPanel
{
    /// <summary>What each control does, and the keys and buttons for it.</summary>
    public static IReadOnlyList<(string Action, string Keys)> Rows { get; } =
    [
        ("Move", "W A S D or arrows"),
        ("Look", "Mouse"),
        ("Fire", "Left button"),
        ("Aim", "Right button"),
        ("Reload", "R"),
        ("Next weapon", "Q or wheel"),
        ("Select weapon", "1 to 9"),
        ("Jump", "Space"),
        ("Crouch", "C or Ctrl"),
        ("Sprint", "Shift"),
        ("Use", "E"),
        ("Pause", "Esc or P"),
        ("Free the pointer", "Tab"),
        ("This help", "F1 or H"),
    ];

    const float RowHeight = 34f;
    const float Width = 560f;

    /// <summary>Builds the panel, hidden, in the middle of <paramref name="display"/>.</summary>
    public static SceneObject Build(SceneObject display)
    {
        float height = 104f + (Rows.Count * RowHeight);
        var holder = new SceneObject("Help", display);
        RectTransform.Of(holder).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, height));
        var back = Widgets.Panel(holder, "Back", new Color(0.06f, 0.08f, 0.1f, 0.86f), 16f);
        back.RaycastTarget = false;
        var title = Widgets.Label(holder, "Title", "Controls", 34f);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(Width, 44f));
        title.Color = KitLook.AmmoYellow;
        for (int i = 0; i < Rows.Count; i++)
        {
            float y = -84f - (i * RowHeight);
            var action = Widgets.Label(holder, "Action", Rows[i].Action, 23f, TextAlignment.Left);
            action.Rect.Place(new Vector2(0f, 1f), new Vector2(44f, y), new Vector2(240f, RowHeight));
            var keys = Widgets.Label(holder, "Keys", Rows[i].Keys, 23f, TextAlignment.Right);
            keys.Rect.Place(new Vector2(1f, 1f), new Vector2(-44f, y), new Vector2(240f, RowHeight));
            keys.Color = new Color(0.8f, 0.9f, 1f);
        }

        holder.SetActive(false);
        return holder;
    }

    /// <summary>The small reminder in a corner that the help exists.</summary>
    public static Label Reminder(SceneObject display)
    {
        var hint = Widgets.Label(display, "Help Hint", "F1  Help", 18f, TextAlignment.Left);
        hint.Rect.Place(new Vector2(0f, 1f), new Vector2(18f, -12f), new Vector2(140f, 26f));
        hint.Color = new Color(1f, 1f, 1f, 0.7f);
        return hint;
    }
}
