/*
 * Checks what picking a level does to the record, the highlights and the next buttons, mostly on a
 * bare MenuFixture and once, for the cards' text, through the real menu. Level numbers run on
 * across the modes while button indices start at 0 in each, so levels 7, 27 and 47 all stand at
 * index 6. The chosen mode is the static menuManager.modeNo, which a test sets before the pick
 * that depends on it. The stored level count decides how many buttons a clearing visits.
 */
using System.Numerics;
using Engine.Hosting;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Frontend;

/// <summary>Picking a level on a mode's page: the highlight, its reset over the unlocked buttons, the next button.</summary>
public class LevelPageTests
{
    /// <summary>
    /// Differs from a scale of one on all three axes, so a highlighted button can't be mistaken for
    /// a reset one.
    /// </summary>
    static readonly Vector3 Picked = new(1.15f, 1.12f, 1.1f);

    /// <summary>
    /// Runs one frame so the fixture is ready before a test touches it. The caller owns the host
    /// and must dispose it.
    /// </summary>
    static (EngineHost Host, MenuFixture Menu) MakeMenu()
    {
        var host = GameHost.Make();
        var menu = new MenuFixture();
        host.Frame(GameHost.Frame);
        return (host, menu);
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 27)]
    [InlineData(3, 47)]
    public void Picking_a_level_clears_the_unlocked_highlights_then_highlights_its_button(int mode, int level)
    {
        var (host, menu) = MakeMenu();
        using var _ = host;
        // With 10 stored, clearing visits indices 0 to 9: the highlight at 2 goes and the one at
        // 12 stays, which shows where the clearing ends.
        host.Prefs.SetInt(ProgressKeys.ModeLevelsKey(mode), 10);
        menu.Highlight(mode, 2, Picked);
        menu.Highlight(mode, 12, Picked);
        menuManager.modeNo = mode;

        menu.Record.funSelectedLevel(level);

        Assert.Equal(level, menu.Record.selectedLevel);
        Assert.Equal([(mode, 6), (mode, 12)], menu.Glowing());
        Assert.Equal(Picked, menu.Button(mode, 6).Transform.LocalScale);
        Assert.Equal(Vector3.One, menu.Button(mode, 2).Transform.LocalScale);
        Assert.Equal(Picked, menu.Button(mode, 12).Transform.LocalScale);
    }

    /// <summary>
    /// The first mode expects no position at all, since there the level's number and its place are
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(1, "1", null, "5")]
    [InlineData(2, "21", "#1", "6:40")]
    [InlineData(3, "41", "#1", "5")]
    public void A_card_past_the_first_mode_shows_the_levels_number_beside_its_place_and_its_clock(int mode, string number, string? position, string minutes)
    {
        using var front = FrontHost.AtMenu();
        front.Tap("Main Canvas/Main Menu Screen/Play");
        front.Tap($"Main Canvas/Mode Screen/Mode {mode}");
        front.Tap("Main Canvas/Mode Screen/Start Now");
        front.Run(1.6f);
        string card = $"Main Canvas/Mode {mode} Levels/Pages/Page 1/Level {LevelNumbering.FirstLevel(mode)}";

        // A missing child makes the whole chain null, so an absent Position label reads as null
        // and not as an empty text.
        string? Text(string name) => FrontHost.Shown(card).Transform.Find(name)?.Owner.GetComponent<Engine.Ui.Label>()!.Text;
        Assert.Equal(number, Text("Number"));
        Assert.Equal(position, Text("Position"));
        Assert.EndsWith($"{minutes} MIN", Text("Enemies"), StringComparison.Ordinal);

        front.Tap(card);
        string picked = FrontHost.Shown($"Main Canvas/Mode {mode} Levels/Header/Picked Level").GetComponent<Engine.Ui.Label>()!.Text;
        // The colon ends the number, so LEVEL 1 can't pass on the text of level 12.
        Assert.StartsWith($"LEVEL {number}:", picked, StringComparison.Ordinal);
        Assert.Contains($", {minutes} MINUTES", picked, StringComparison.Ordinal);
    }

    /// <summary>
    /// 0 is the value going back to the mode screen leaves behind, and 4 lies past the last mode.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void With_no_mode_chosen_a_pick_sets_the_level_and_highlights_nothing(int mode)
    {
        var (host, menu) = MakeMenu();
        using var _ = host;
        host.Prefs.SetInt(ProgressKeys.Mode1Levels, 5);
        menu.Highlight(1, 2, Picked);
        menuManager.modeNo = mode;

        menu.Record.funSelectedLevel(3);

        Assert.Equal(3, menu.Record.selectedLevel);
        Assert.Equal([(1, 2)], menu.Glowing());
        Assert.Equal(Picked, menu.Button(1, 2).Transform.LocalScale);
    }

    /// <summary>
    /// A stored 0 clears nothing, and a stored 25 is held to the 20 buttons a page set has.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 7)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 20, 20)]
    [InlineData(3, 25, 20)]
    public void Clearing_a_page_visits_only_the_stored_count_of_buttons_and_stops_at_the_last(int mode, int stored, int cleared)
    {
        var (host, menu) = MakeMenu();
        using var _ = host;
        host.Prefs.SetInt(ProgressKeys.ModeLevelsKey(mode), stored);
        // Highlighting all twenty first makes a button that was not visited show up by its
        // remaining glow.
        for (int i = 0; i < 20; i++)
        {
            menu.Highlight(mode, i, Picked);
        }

        // Each method is tied to its own mode, so modeNo needs no value here.
        Action clear = mode switch
        {
            1 => menu.Menu.hideGlow,
            2 => menu.Menu.hideGlow1,
            _ => menu.Menu.hideGlow2,
        };
        clear();

        // With 7 cleared this expects indices 7 to 19; with 20 cleared the range is empty.
        Assert.Equal(Enumerable.Range(cleared, 20 - cleared).Select(i => (mode, i)), menu.Glowing());
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(i < cleared ? Vector3.One : Picked, menu.Button(mode, i).Transform.LocalScale);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void The_time_setter_shows_only_the_current_modes_next_button(int mode)
    {
        var (host, menu) = MakeMenu();
        using var _ = host;
        menuManager.modeNo = mode;

        menu.Record.timerLevel(600);

        Assert.Equal(600, menu.Record.TimeofLevel);
        // Mode 2 expects false, true, false; mode 0 matches none of the three, so no next button
        // may show.
        Assert.Equal(new[] { 1, 2, 3 }.Select(m => m == mode), new[] { 1, 2, 3 }.Select(m => menu.Next(m).ActiveSelf));
    }

    [Fact]
    public void A_level_button_fills_the_record_and_the_position_highlights_and_shows_next()
    {
        var (host, menu) = MakeMenu();
        using var _ = host;
        host.Prefs.SetInt(ProgressKeys.Mode2Levels, 8);
        menuManager.modeNo = 2;

        // Level 27 is the seventh of mode 2: position 7 goes to that mode's own field and the glow
        // to index 6, while the other two positions stay 0.
        menu.Record.PickOnPage(LevelCatalogue.ForLevel(27));

        Assert.Equal(RecordFields.Of(LevelCatalogue.ForLevel(27)), RecordFields.Of(menu.Record));
        Assert.Equal((0, 7, 0), (menu.Menu.currentlevel, menu.Menu.currentlevel1, menu.Menu.currentlevel2));
        Assert.Equal([(2, 6)], menu.Glowing());
        Assert.True(menu.Menu.mode2Next.ActiveSelf);
    }
}
