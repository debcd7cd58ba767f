using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Progress;

namespace Game.Scenes.Menu;

/// <summary>
/// A mode's level panel. Its children by position: 0 the header, 1 the five pages of four level buttons,
/// 2 the Next-page button, 3 the Back-page button, then the go-on button and the page dots.
/// </summary>
internal static class LevelPanel
{
    public const string EntryAnimation = "enterAnim";
    const int ButtonsPerPage = 4;
    const float Slide = 1280f;
    const float SlideSeconds = 0.35f;

    public static SceneObject Build(SceneObject root, menuManager menu, int mode, List<Label> cash)
    {
        var panel = FrontWidgets.Group(root, $"Mode {mode} Levels").Owner;
        Header(panel, menu, mode, cash);

        var pages = FrontWidgets.Group(panel, "Pages");
        pages.Stretch(0f, 150f, 0f, 120f);
        var buttons = new SceneObject[LevelNumbering.LevelsPerMode];
        int unlocked = Math.Clamp(Engine.Hosting.Runtime.Host.Prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)), 1, LevelNumbering.LevelsPerMode);
        for (int p = 0; p < menuManager.PageCount; p++)
        {
            var page = Page(pages.Owner, p);
            for (int i = 0; i < ButtonsPerPage; i++)
            {
                int position = (p * ButtonsPerPage) + i + 1;
                buttons[position - 1] = LevelButtonCard.Build(page, LevelNumbering.LevelAt(mode, position), new Vector2((i - 1.5f) * 240f, 0f));

                // The keys start on the page's newest open level: the next to play, where it is on the page.
                buttons[position - 1].GetComponent<Button>()!.FocusFirst = position == Math.Min(unlocked, (p + 1) * ButtonsPerPage);
            }

            page.SetActive(p == 0);
        }

        // The page buttons keep to the margins beside the backing, clear of it on the narrowest canvas (1280 wide).
        FrontWidgets.Button(panel, "Next Page", "NEXT >", FrontPalette.Accent, UiAnchor.Right, new Vector2(-20f, 10f), new Vector2(110f, 76f), menu.levelsNext, 26f);
        var back = FrontWidgets.Button(panel, "Back Page", "< PREV", FrontPalette.Accent, UiAnchor.Left, new Vector2(20f, 10f), new Vector2(110f, 76f), menu.levelsBack, 26f);
        back.Owner.SetActive(false);

        var next = FrontWidgets.Button(panel, "Go On", "CHOOSE WEAPON >", FrontPalette.Go, UiAnchor.Bottom, new Vector2(0f, 30f), new Vector2(420f, 84f), menu.levelToStore, 34f);
        next.Owner.SetActive(false);
        PageDots.Build(panel, mode);

        switch (mode)
        {
            case 1:
                menu.mode1Levels = buttons;
                menu.mode1Next = next.Owner;
                break;
            case 2:
                menu.mode2Levels = buttons;
                menu.mode2Next = next.Owner;
                break;
            default:
                menu.mode3Levels = buttons;
                menu.mode3Next = next.Owner;
                break;
        }

        panel.AddComponent<NextButtonLogic>();
        panel.SetActive(false);
        return panel;
    }

    static void Header(SceneObject panel, menuManager menu, int mode, List<Label> cash)
    {
        var header = FrontWidgets.Group(panel, "Header").Owner;

        // Under the pages, so the cards read over the art; it lies in the header to keep the panel's children in place.
        var backing = FrontWidgets.Box(header, "Backing", FrontPalette.Strip.WithAlpha(0.55f), UiAnchor.Center, new Vector2(0f, 20f), new Vector2(980f, 320f), 26f);
        backing.RaycastTarget = false;
        FrontWidgets.ScreenTitle(header, $"MODE {mode}  ·  LEVELS {LevelNumbering.FirstLevel(mode)}-{LevelNumbering.LastLevel(mode)}");
        FrontWidgets.Button(header, "Back", "< MODES", FrontPalette.Neutral, UiAnchor.TopLeft, new Vector2(32f, -18f), new Vector2(190f, 60f), menu.backtoModes, 26f);
        cash.Add(FrontWidgets.CashBadge(header, UiAnchor.TopRight, new Vector2(-32f, -21f)));
        var line = FrontWidgets.Text(header, "Picked Level", string.Empty, 26f, UiAnchor.Top, new Vector2(0f, -112f), new Vector2(900f, 34f), color: FrontPalette.SubText, bold: true);
        var picked = header.AddComponent<PickedLevelLine>();
        picked.Mode = mode;
        picked.Line = line;
    }

    /// <summary>A page with its entry animation (in from the right) and the two of the way back.</summary>
    static SceneObject Page(SceneObject pages, int index)
    {
        var page = FrontWidgets.Group(pages, $"Page {index + 1}");
        var animator = page.Owner.AddComponent<Animator>();
        void Move(Vector2 v) => page.AnchoredPosition = v;
        animator.AddState(EntryAnimation, false, Tracks.OfVector2(Move, Keyframe.At(0f, new Vector2(Slide, 0f), Ease.Smooth), Keyframe.At(SlideSeconds, Vector2.Zero)));
        animator.AddState(menuManager.ShowBackAnimation, false, Tracks.OfVector2(Move, Keyframe.At(0f, new Vector2(-Slide, 0f), Ease.Smooth), Keyframe.At(SlideSeconds, Vector2.Zero)));
        animator.AddState(menuManager.HideBackAnimation, false, Tracks.OfVector2(Move, Keyframe.At(0f, Vector2.Zero, Ease.Smooth), Keyframe.At(SlideSeconds, new Vector2(Slide, 0f))));
        animator.DefaultState = EntryAnimation;
        return page.Owner;
    }
}
