/*
 * Draws the page indicator of a level panel and keeps it in step with the menu. Build makes the
 * row once and hands its dots and mode to a component on that row, whose Update then polls the
 * menu's page for the mode and recolours the dots.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;

namespace Game.Scenes.Menu;

/// <summary>Five dots under a level panel's pages; the one of the page shown is lit.</summary>
internal sealed class PageDots : Behaviour
{
    public int Mode;
    public Image[] Dots = [];

    public static void Build(SceneObject panel, int mode)
    {
        var row = FrontWidgets.Group(panel, "Page Dots");
        row.Place(UiAnchor.Bottom, new Vector2(0f, 126f), new Vector2(160f, 20f));
        var dots = new Image[menuManager.PageCount];
        for (int p = 0; p < dots.Length; p++)
        {
            dots[p] = Widgets.Image(row.Owner, $"Dot {p + 1}", FrontPalette.SubText, ImageShape.Circle);
            dots[p].RaycastTarget = false;
            // Dot index 2 sits at the centre, so five dots stand at -60, -30, 0, 30 and 60.
            dots[p].Rect.Place(UiAnchor.Center, new Vector2((p - 2) * 30f, 0f), new Vector2(14f, 14f));
        }

        var component = row.Owner.AddComponent<PageDots>();
        component.Mode = mode;
        component.Dots = dots;
    }

    protected override void Update()
    {
        var menu = menuManager.instance;
        int page = Mode switch
        {
            1 => menu.a,
            2 => menu.b,
            _ => menu.c,
        };
        // Pages count from 0: page 1 lights the second dot, and a page outside the array leaves
        // all of them dim.
        for (int p = 0; p < Dots.Length; p++)
        {
            Dots[p].Color = p == page ? FrontPalette.Accent : FrontPalette.SubText.WithAlpha(0.5f);
        }
    }
}
