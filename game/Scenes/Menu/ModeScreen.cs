/*
 * Builds the screen where a mode is chosen, and returns it switched off for MenuScene to keep as
 * menu.modescreen. Start Now is made first and disabled, because each card's ChosenModeFrame needs
 * a reference to it. A click on a card calls the controller's method for that mode, and Start Now
 * calls startNowMode. The progress on the cards is read from the stored preferences once, while
 * the screen is built.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Progress;

namespace Game.Scenes.Menu;

/// <summary>The mode screen: three mode cards with each mode's look and progress, and Start Now.</summary>
internal static class ModeScreen
{
    /// <summary>
    /// Indexed by mode - 1, as are the blurbs and the array of actions in Build. Each needs an
    /// entry for every mode up to LevelNumbering.ModeCount, or building the menu throws.
    /// </summary>
    static readonly string[] Names = ["DESERT VILLAGE", "TOWN OUTSKIRTS", "SNOW BASE"];
    static readonly string[] Blurbs = ["Adobe houses round the market", "Streets, a yard and a forest camp", "Barracks and radar on the ridge"];

    public static SceneObject Build(SceneObject root, menuManager menu, List<Label> cash)
    {
        var screen = FrontWidgets.Group(root, "Mode Screen").Owner;
        FrontWidgets.ScreenTitle(screen, "SELECT MODE");
        FrontWidgets.Button(screen, "Back", "< BACK", FrontPalette.Neutral, UiAnchor.TopLeft, new Vector2(32f, -18f), new Vector2(170f, 60f), menu.backtoMenu, 26f);
        cash.Add(FrontWidgets.CashBadge(screen, UiAnchor.TopRight, new Vector2(-32f, -21f)));

        var start = FrontWidgets.Button(screen, "Start Now", "START NOW", FrontPalette.Go, UiAnchor.Bottom, new Vector2(0f, 64f), new Vector2(420f, 86f), menu.startNowMode, 40f);
        start.Interactable = false;
        // The controller gets the button's object, while the cards get the Button component
        // itself.
        menu.startNow = start.Owner;
        Action[] choose = [menu.mode1, menu.mode2, menu.mode3];
        for (int mode = 1; mode <= LevelNumbering.ModeCount; mode++)
        {
            Card(screen, mode, choose[mode - 1], start);
        }

        screen.SetActive(false);
        return screen;
    }

    static void Card(SceneObject screen, int mode, Action choose, Button start)
    {
        // Modes 1, 2 and 3 land at x = -390, 0 and 390; with cards 360 wide that leaves 30 between
        // neighbours.
        var card = FrontWidgets.Box(screen, $"Mode {mode}", FrontPalette.Panel, UiAnchor.Center, new Vector2((mode - 2) * 390f, 20f), new Vector2(360f, 420f), 22f);
        var button = card.Owner.AddComponent<Button>();
        button.TargetGraphic = card;
        button.Clicked.AddListener(choose);
        button.FocusFirst = mode == 1;

        ModeVignette.Paint(card.Owner, mode, new Vector2(330f, 210f));
        FrontWidgets.Text(card.Owner, "Mode", $"MODE {mode}", 24f, UiAnchor.Top, new Vector2(0f, -244f), new Vector2(320f, 30f), color: FrontPalette.Accent, bold: true);
        FrontWidgets.Text(card.Owner, "Name", Names[mode - 1], 34f, UiAnchor.Top, new Vector2(0f, -274f), new Vector2(320f, 42f), bold: true);
        FrontWidgets.Text(card.Owner, "Blurb", Blurbs[mode - 1], 22f, UiAnchor.Top, new Vector2(0f, -316f), new Vector2(320f, 28f), color: FrontPalette.SubText);

        // The clamp turns a stored 0 into 1, so a mode shows at least its first level open, and
        // keeps a too large value from overfilling the bar. LevelPanel clamps the same key in the
        // same way to choose its focused card.
        int unlocked = Math.Clamp(Runtime.Host.Prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)), 1, LevelNumbering.LevelsPerMode);
        string levels = string.Create(CultureInfo.InvariantCulture, $"LEVELS {LevelNumbering.FirstLevel(mode)}-{LevelNumbering.LastLevel(mode)}   ·   {unlocked}/{LevelNumbering.LevelsPerMode} OPEN");
        FrontWidgets.Text(card.Owner, "Progress", levels, 20f, UiAnchor.Bottom, new Vector2(0f, 38f), new Vector2(320f, 26f), color: FrontPalette.SubText, bold: true);
        var track = FrontWidgets.Box(card.Owner, "Progress Track", FrontPalette.BarTrack, UiAnchor.Bottom, new Vector2(0f, 18f), new Vector2(300f, 14f), 7f);
        track.RaycastTarget = false;
        var fill = Widgets.Image(track.Owner, "Fill", FrontPalette.Go, ImageShape.RoundedRectangle);
        fill.CornerRadius = 6f;
        fill.Rect.Stretch(2f, 2f, 2f, 2f);
        fill.FillMethod = FillMethod.Horizontal;
        // The cast keeps this from being an integer division, which would give 0 until every level
        // is open. With 5 of 20 open the bar is filled to 0.25.
        fill.FillAmount = unlocked / (float)LevelNumbering.LevelsPerMode;
        fill.RaycastTarget = false;

        // Green as Start Now, which opens it: the keys' focus ring is yellow, and the two must not be taken for each other.
        var frame = Widgets.Image(card.Owner, "Chosen Frame", FrontPalette.Go, ImageShape.RoundedRectangle);
        frame.CornerRadius = 24f;
        frame.BorderWidth = 6f;
        frame.RaycastTarget = false;
        // Negative insets push the frame 6 outside the card on each side, the width of its border,
        // so it surrounds the card and leaves its contents clear.
        frame.Rect.Stretch(-6f, -6f, -6f, -6f);
        var highlight = card.Owner.AddComponent<ChosenModeFrame>();
        highlight.Mode = mode;
        highlight.Frame = frame;
        highlight.StartNow = start;
    }
}
