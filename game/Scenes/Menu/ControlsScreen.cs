/*
 * Builds the controls panel once, over the settings, and leaves it hidden. The layout is worked
 * out from the number of actions: two halves side by side, each with the same headers and columns,
 * then the status line under the longer half. ControlsPanel does the work afterwards: it is given
 * the shade, the status label and each cell that can be rebound, and its methods answer the
 * buttons. The menu receives the shade, which is the object to show.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Input;

namespace Game.Scenes.Menu;

/// <summary>
/// The controls panel over the settings: every action in two halves, each row its caption, its keyboard-and-mouse
/// cell and its gamepad cell; the line that tells what happened, "Reset to defaults" and "Done".
/// </summary>
internal static class ControlsScreen
{
    const float RowHeight = 38f;
    const float FirstRow = -140f;
    const float CaptionWidth = 200f;
    const float KeysWidth = 170f;
    const float PadWidth = 196f;
    const float Gap = 8f;
    /// <summary>
    /// Must hold the three columns and two gaps: 200 + 8 + 170 + 8 + 196 = 582, which leaves 18
    /// before the next half.
    /// </summary>
    const float HalfWidth = 600f;

    public static SceneObject Build(SceneObject root, menuManager menu)
    {
        var shade = FrontWidgets.Shade(root, "Controls Panel").Owner;
        // Forced opaque so the settings underneath don't show through; the extra 40 gives a margin
        // of 20 on each side of the halves.
        var box = FrontWidgets.Box(shade, "Box", FrontPalette.Panel.WithAlpha(1f), UiAnchor.Center, Vector2.Zero, new Vector2(2f * HalfWidth + 40f, 690f), 24f);
        var panel = box.Owner;
        var controls = panel.AddComponent<ControlsPanel>();
        controls.Shade = shade;
        FrontWidgets.Text(panel, "Title", "CONTROLS", 40f, UiAnchor.Top, new Vector2(0f, -16f), new Vector2(500f, 50f), bold: true);
        FrontWidgets.Button(panel, "Close", "X", FrontPalette.Leave, UiAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(58f, 58f), controls.Close, 30f);

        // Rounds up, so an odd count puts the extra row on the left: 21 actions give 11 and 10.
        int half = (ControlActions.All.Count + 1) / 2;
        for (int side = 0; side < 2; side++)
        {
            float left = -HalfWidth + (side * HalfWidth);
            Header(panel, "ACTION", left, CaptionWidth, TextAlignment.Left);
            Header(panel, "KEYS / MOUSE", left + CaptionWidth + Gap, KeysWidth, TextAlignment.Center);
            Header(panel, "GAMEPAD", left + CaptionWidth + KeysWidth + (2f * Gap), PadWidth, TextAlignment.Center);
        }

        for (int i = 0; i < ControlActions.All.Count; i++)
        {
            var action = ControlActions.All[i];
            float left = -HalfWidth + (i < half ? 0f : HalfWidth);
            // The row restarts at the top for the right half: with half at 11, action 11 is row 0
            // at -140 and action 12 is row 1 at -178.
            float y = FirstRow - ((i % half) * RowHeight);
            FrontWidgets.Text(panel, action.Caption, action.Caption, 20f, UiAnchor.Top, new Vector2(left + (CaptionWidth * 0.5f), y), new Vector2(CaptionWidth, RowHeight - 4f), TextAlignment.Left, FrontPalette.SubText, bold: true);
            Cell(panel, controls, action, BindingColumn.Keyboard, left + CaptionWidth + Gap, KeysWidth, y);
            Cell(panel, controls, action, BindingColumn.Gamepad, left + CaptionWidth + KeysWidth + (2f * Gap), PadWidth, y);
        }

        // With 11 rows this is -140 - 418 - 6 = -564. The box height is fixed at 690, so added
        // rows push the status line towards the buttons at the bottom.
        float bottom = FirstRow - (half * RowHeight) - 6f;
        controls.Status = FrontWidgets.Text(panel, "Status", ControlsPanel.Hint, 22f, UiAnchor.Top, new Vector2(0f, bottom), new Vector2(2f * HalfWidth, 34f), color: FrontPalette.Accent, bold: true);
        FrontWidgets.Button(panel, "Reset", "RESET TO DEFAULTS", FrontPalette.Neutral, UiAnchor.Bottom, new Vector2(-150f, 18f), new Vector2(280f, 52f), controls.ResetToDefaults, 24f);
        FrontWidgets.Button(panel, "Done", "DONE", FrontPalette.Go, UiAnchor.Bottom, new Vector2(150f, 18f), new Vector2(200f, 52f), controls.Close, 24f);
        menu.ControlsLayer = shade;
        shade.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Takes the column's left edge, as Cell does, and adds half the width because positions are
    /// measured to the centre.
    /// </summary>
    static void Header(SceneObject panel, string text, float left, float width, TextAlignment alignment) =>
        FrontWidgets.Text(panel, text + " Header", text, 18f, UiAnchor.Top, new Vector2(left + (width * 0.5f), -100f), new Vector2(width, 30f), alignment, FrontPalette.Accent, bold: true);

    static void Cell(SceneObject panel, ControlsPanel controls, ControlAction action, BindingColumn column, float left, float width, float y)
    {
        var at = new Vector2(left + (width * 0.5f), y);
        var size = new Vector2(width, RowHeight - 6f);
        // A fixed control gets plain text and is not registered with the panel, so it can't be
        // picked for rebinding.
        if (!action.CanRebind)
        {
            FrontWidgets.Text(panel, action.Id + " " + column, action.Fixed(column), 18f, UiAnchor.Top, at, size, color: FrontPalette.SubText);
            return;
        }

        var button = FrontWidgets.Button(panel, action.Id + " " + column, string.Empty, FrontPalette.PanelLight, UiAnchor.Top, at, size, 18f);
        // The button starts with an empty caption; the panel gets the caption label along with it,
        // to fill in the binding. The lookup relies on the button having a child named "Caption".
        controls.AddCell(action, column, button, button.Owner.Transform.Find("Caption")!.Owner.GetComponent<Label>()!);
    }
}
