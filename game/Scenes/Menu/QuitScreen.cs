/*
 * Builds the quit confirmation as a shade with a box on it and returns the shade, hidden, for the
 * caller to show. The two answers go straight to the menu's handlers, so no state is kept here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>The quit confirmation over the main menu.</summary>
internal static class QuitScreen
{
    public static SceneObject Build(SceneObject root, menuManager menu, List<Label> cash)
    {
        var shade = FrontWidgets.Shade(root, "Quit Panel").Owner;
        var box = FrontWidgets.Box(shade, "Box", FrontPalette.Panel, UiAnchor.Center, Vector2.Zero, new Vector2(600f, 320f), 24f);
        FrontWidgets.Text(box.Owner, "Question", "QUIT THE GAME?", 44f, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(520f, 60f), bold: true);
        FrontWidgets.Text(box.Owner, "Note", "Your progress and coins are saved.", 24f, UiAnchor.Top, new Vector2(0f, -106f), new Vector2(520f, 32f), color: FrontPalette.SubText);
        // The badge joins the caller's list, so whoever holds that list can reach this label along
        // with the others in it.
        cash.Add(FrontWidgets.CashBadge(box.Owner, UiAnchor.Top, new Vector2(0f, 40f)));
        var yes = FrontWidgets.Button(box.Owner, "Yes", "YES", FrontPalette.Leave, UiAnchor.Bottom, new Vector2(-130f, 34f), new Vector2(220f, 80f), menu.quitYes, 34f);
        yes.Owner.AddComponent<LeavesApp>();
        // NO takes the first focus, so a confirm press made without moving the focus does not
        // quit.
        FrontWidgets.Button(box.Owner, "No", "NO", FrontPalette.Go, UiAnchor.Bottom, new Vector2(130f, 34f), new Vector2(220f, 80f), menu.quitno, 34f).FocusFirst = true;
        shade.SetActive(false);
        return shade;
    }
}
