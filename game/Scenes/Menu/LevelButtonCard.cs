using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.Look;
using Game.Frontend;
using Game.Progress;

namespace Game.Scenes.Menu;

/// <summary>
/// A level button: a card whose children are 0 the lock, 1 the selection glow, then the level's number (past the
/// first mode also its place in the mode) and its enemies, time and bomb line. Only a mode's first level is authored
/// open; the menu opens the others.
/// </summary>
internal static class LevelButtonCard
{
    static readonly Vector2 Size = new(210f, 256f);

    public static SceneObject Build(SceneObject page, int level, Vector2 position)
    {
        var row = LevelCatalogue.ForLevel(level);
        var card = FrontWidgets.Box(page, $"Level {level}", FrontPalette.PanelLight, UiAnchor.Center, position, Size, 20f);
        var button = card.Owner.AddComponent<Button>();
        button.TargetGraphic = card;
        
        // Locked: a darker card, still solid over the art, with its texts dimmed.
        button.DisabledColor = new Engine.Rendering.Color(0.5f, 0.5f, 0.56f, 0.92f);
        button.Clicked.AddListener(() => selectLevel.instance.PickOnPage(row));
        bool open = row.Position == 1;
        button.Interactable = open;

        var padlock = FrontWidgets.Padlock(card.Owner, "Lock", UiAnchor.Bottom, new Vector2(0f, 12f), 50f);
        padlock.SetActive(!open);

        // Green as the chosen mode's frame: the keys' focus ring is the yellow one.
        var glow = Widgets.Image(card.Owner, "Glow", FrontPalette.Go, ImageShape.RoundedRectangle);
        glow.CornerRadius = 24f;
        glow.BorderWidth = 6f;
        glow.RaycastTarget = false;
        glow.Rect.Stretch(-7f, -7f, -7f, -7f);
        glow.Owner.SetActive(false);

        FrontWidgets.Text(card.Owner, "Caption", "LEVEL", 22f, UiAnchor.Top, new Vector2(0f, -16f), new Vector2(110f, 28f), color: FrontPalette.SubText, bold: true);
        FrontWidgets.Text(card.Owner, "Number", level.ToString(CultureInfo.InvariantCulture), 84f, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(200f, 96f), bold: true);

        // Past the first mode the number is one of the sixty, as the page's heading counts; the corner keeps the card's place.
        if (row.Position != level)
        {
            FrontWidgets.Text(card.Owner, "Position", string.Create(CultureInfo.InvariantCulture, $"#{row.Position}"), 20f, UiAnchor.TopLeft, new Vector2(14f, -16f), new Vector2(44f, 28f), TextAlignment.Left, FrontPalette.SubText, bold: true);
        }

        string minutes = LevelTimeText.Minutes(row.TimeOfLevel);
        FrontWidgets.Text(card.Owner, "Enemies", $"{row.NpcToSpawn} ENEMIES  ·  {minutes} MIN", 20f, UiAnchor.Top, new Vector2(0f, -142f), new Vector2(196f, 26f), color: FrontPalette.SubText);
        if (row.BombAfterLastKill)
        {
            FrontWidgets.Text(card.Owner, "Bomb", "+ DEFUSE THE BOMB", 18f, UiAnchor.Top, new Vector2(0f, -168f), new Vector2(196f, 24f), color: FrontPalette.Accent, bold: true);
        }

        return card.Owner;
    }
}
