/*
 * Steps a level panel through its pages in two stages, so that the old and new page are both
 * active for half a second. levelsNext and levelsBack move the index of the first active panel,
 * show the page it now names and schedule hideLevels or hideLevels2. Those read the index again
 * when they run, work out the page left as one before or one after it, hide that page and unlock
 * the pressed button. resetLevels puts pages, buttons and indexes back together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>
/// Turning the pages of the shown level panel. Panel children: 1 the page container (pages 0 to 4),
/// 2 the Next-page button, 3 the Back-page button. Each turn shows the new page at once and hides the page
/// left half a second later, with the pressed button locked meanwhile.
/// </summary>
public partial class menuManager
{
    public const int PageCount = 5;
    public const string ShowBackAnimation = "showAnim2";
    public const string HideBackAnimation = "hideAnim2";

    const int PagesChild = 1;
    const int NextPageChild = 2;
    const int BackPageChild = 3;
    const float TurnSeconds = 0.5f;

    public void levelsNext()
    {
        int k = FirstShownPanel();
        if (k < 0)
        {
            return;
        }

        // A reference, so the increment changes the panel's stored index, which hideLevels reads
        // later; a plain copy would leave it as it was.
        ref int page = ref PageIndex(k);
        page++;
        var panel = modes[k];
        Page(panel, page)?.SetActive(true);
        // hideLevels hides just the page before the index, so a second press in the half second,
        // going 0 to 1 to 2, would leave page 0 showing.
        PageButton(panel, NextPageChild).GetComponent<Button>()!.Interactable = false;
        Schedule(nameof(hideLevels), TurnSeconds);
        PageButton(panel, BackPageChild).SetActive(true);
        // Index 4 is the last page, and taking the button away there stops a further press from
        // raising the index to 5.
        if (page == PageCount - 1)
        {
            PageButton(panel, NextPageChild).SetActive(false);
        }
    }

    public void hideLevels()
    {
        for (int k = 0; k < modes.Length; k++)
        {
            if (modes[k].ActiveSelf)
            {
                // After a turn from 0 to 1 the index is 1, so this hides page 0; at index 0 it
                // asks for -1 and gets null.
                Page(modes[k], PageIndex(k) - 1)?.SetActive(false);
                PageButton(modes[k], NextPageChild).GetComponent<Button>()!.Interactable = true;
            }
        }
    }

    public void levelsBack()
    {
        int k = FirstShownPanel();
        if (k < 0)
        {
            return;
        }

        ref int page = ref PageIndex(k);
        page--;
        var panel = modes[k];
        var shown = Page(panel, page);
        shown?.SetActive(true);
        PlayPage(shown, ShowBackAnimation);
        // The page left, such as 2 after a turn from 2 to 1, stays active while it animates;
        // hideLevels2 switches it off.
        PlayPage(Page(panel, page + 1), HideBackAnimation);
        PageButton(panel, BackPageChild).GetComponent<Button>()!.Interactable = false;
        Schedule(nameof(hideLevels2), TurnSeconds);
        PageButton(panel, NextPageChild).SetActive(true);
        if (page == 0)
        {
            PageButton(panel, BackPageChild).SetActive(false);
        }
    }

    public void hideLevels2()
    {
        for (int k = 0; k < modes.Length; k++)
        {
            if (!modes[k].ActiveSelf)
            {
                continue;
            }

            int page = PageIndex(k);
            Page(modes[k], page + 1)?.SetActive(false);
            PageButton(modes[k], BackPageChild).GetComponent<Button>()!.Interactable = true;

            // Only mode 1's page is held in its present pose.
            if (k == 0 && Page(modes[k], page)?.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = false;
            }
        }
    }

    /// <summary>Puts all three panels back on page 0, shown or not.</summary>
    public void resetLevels()
    {
        foreach (var panel in modes)
        {
            // Needs at least five pages under each panel, and an Animator on the first.
            var first = Page(panel, 0)!;
            first.SetActive(true);
            first.GetComponent<Animator>()!.Enabled = false;
            RectTransform.Of(first).AnchoredPosition = Vector2.Zero;
            for (int p = 1; p < PageCount; p++)
            {
                Page(panel, p)!.SetActive(false);
            }

            PageButton(panel, NextPageChild).SetActive(true);
            PageButton(panel, BackPageChild).SetActive(false);
        }

        a = 0;
        b = 0;
        c = 0;
    }

    static void PlayPage(SceneObject? page, string state)
    {
        if (page?.GetComponent<Animator>() is { } animator)
        {
            // hideLevels2 and resetLevels can leave the animator disabled, so it is enabled before
            // playing.
            animator.Enabled = true;
            animator.Play(state, 0, 0f);
        }
    }

    /// <summary>A page of a panel, or null for an index past either end (a reset during a turn leaves one).</summary>
    static SceneObject? Page(SceneObject panel, int index)
    {
        var pages = panel.Transform.GetChild(PagesChild);
        return index >= 0 && index < pages.ChildCount ? pages.GetChild(index).Owner : null;
    }

    static SceneObject PageButton(SceneObject panel, int child) => panel.Transform.GetChild(child).Owner;

    int FirstShownPanel()
    {
        for (int k = 0; k < modes.Length; k++)
        {
            if (modes[k].ActiveSelf)
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>
    /// Panels 0 and 1 have their own index and any other number shares the last, so modes can hold
    /// three panels at most.
    /// </summary>
    ref int PageIndex(int panel)
    {
        switch (panel)
        {
            case 0:
                return ref a;
            case 1:
                return ref b;
            default:
                return ref c;
        }
    }
}
