/*
 * Builds the first screen of the menu and returns its root, which MenuScene keeps as
 * menu.menuscreen. It is left switched on, while the mode screen, the level panels and the loading
 * overlay switch themselves off as they are built. Its buttons call methods of the menu controller
 * directly, except the gift's, which calls the SpinGift component on its own box. The briefing is
 * typed by a writer on the bottom strip, with a second component on the screen's root that refers
 * to that writer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>The main menu: title, play, settings and quit, the three links, cash, the gift and a typed briefing line.</summary>
internal static class MainMenuScreen
{
    const string Briefing = "BRIEFING: Hostile squads hold the valley. Clear every sector, defuse what they leave behind, and get out alive.";

    public static SceneObject Build(SceneObject root, menuManager menu, List<Label> cash)
    {
        var screen = FrontWidgets.Group(root, "Main Menu Screen").Owner;
        FrontWidgets.Text(screen, "Title", "TORVEL STRIKE", 82f, UiAnchor.TopLeft, new Vector2(64f, -44f), new Vector2(720f, 96f), TextAlignment.Left, FrontPalette.Accent, bold: true);
        FrontWidgets.Text(screen, "Subtitle", "ELITE COMMANDO MISSIONS", 28f, UiAnchor.TopLeft, new Vector2(70f, -136f), new Vector2(600f, 36f), TextAlignment.Left, FrontPalette.SubText, bold: true);

        // Each offset in this column is the one above plus that button's height and a gap of 20:
        // 214 + 96 + 20 = 330, then 330 + 72 + 20 = 422. Changing a height means moving the
        // buttons below it.
        FrontWidgets.Button(screen, "Play", "PLAY", FrontPalette.Go, UiAnchor.TopLeft, new Vector2(64f, -214f), new Vector2(380f, 96f), menu.menuPlay, 44f).FocusFirst = true;
        FrontWidgets.Button(screen, "Settings", "SETTINGS", FrontPalette.Neutral, UiAnchor.TopLeft, new Vector2(64f, -330f), new Vector2(380f, 72f), menu.setting_panel, 30f);
        FrontWidgets.Button(screen, "Quit", "QUIT", FrontPalette.Leave, UiAnchor.TopLeft, new Vector2(64f, -422f), new Vector2(380f, 72f), menu.quitpanelOn, 30f);

        // The links step by 200, their width of 184 and a gap of 16.
        LinkButton(screen, "Rate Us", "RATE US", new Vector2(64f, 96f), menu.rateUs);
        LinkButton(screen, "More Games", "MORE GAMES", new Vector2(264f, 96f), menu.moreGames);
        LinkButton(screen, "Privacy", "PRIVACY", new Vector2(464f, 96f), menu.policyLink);

        cash.Add(FrontWidgets.CashBadge(screen, UiAnchor.TopRight, new Vector2(-40f, -36f)));
        Gift(screen);
        BriefingLine(screen);
        return screen;
    }

    /// <summary>
    /// Gives the links one look and size, and adds the LeavesApp component that the screen's other
    /// buttons go without.
    /// </summary>
    static void LinkButton(SceneObject screen, string name, string caption, Vector2 position, Action open)
    {
        var button = FrontWidgets.Button(screen, name, caption, FrontPalette.PanelLight, UiAnchor.BottomLeft, position, new Vector2(184f, 52f), open, 22f);
        button.Owner.AddComponent<LeavesApp>();
    }

    /// <summary>The gift box: its countdown label and the button that starts the countdown.</summary>
    static void Gift(SceneObject screen)
    {
        var box = FrontWidgets.Box(screen, "Gift", FrontPalette.Panel, UiAnchor.TopRight, new Vector2(-40f, -104f), new Vector2(230f, 150f));
        FrontWidgets.Text(box.Owner, "Caption", "FREE GIFT", 24f, UiAnchor.Top, new Vector2(0f, -10f), new Vector2(200f, 32f), color: FrontPalette.Coin, bold: true);
        var label = FrontWidgets.Text(box.Owner, "Countdown", "READY", 26f, UiAnchor.Center, new Vector2(0f, 6f), new Vector2(200f, 34f), bold: true);
        // The component has to exist before the button below is made, because the button's action
        // is bound to this very instance.
        var gift = box.Owner.AddComponent<SpinGift>();
        gift.timerIntervalText = label;
        FrontWidgets.Button(box.Owner, "Start Gift", "CLAIM", FrontPalette.Accent, UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(170f, 46f), gift.startTimer, 22f);
    }

    static void BriefingLine(SceneObject screen)
    {
        var strip = Widgets.Image(screen, "Briefing Strip", FrontPalette.Strip);
        // Anchored from the left to the right end of the bottom edge, so the zero width in
        // SizeDelta means as wide as the screen, and only the height of 64 is fixed.
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1f, 0f);
        strip.Rect.Pivot = UiAnchor.Bottom;
        strip.Rect.SizeDelta = new Vector2(0f, 64f);
        strip.Rect.AnchoredPosition = Vector2.Zero;
        strip.RaycastTarget = false;
        // Starts empty, since the writer below is given the text.
        var line = Widgets.Label(strip.Owner, "Briefing", string.Empty, 24f, TextAlignment.Left);
        line.Rect.Stretch(64f, 0f, 64f, 0f);
        line.Color = FrontPalette.SubText;
        line.Wrap = false;
        line.Overflow = TextOverflow.Shrink;
        var writer = strip.Owner.AddComponent<typeWriter>();
        writer.str = Briefing;
        writer.speed = 0.05f;
        writer.myText = line;
        // Sits on the screen's root, not on the strip. It takes the same constant as the writer,
        // and the two must stay equal.
        var retype = screen.AddComponent<RetypeOnShow>();
        retype.Writer = writer;
        retype.FullText = Briefing;
    }
}
