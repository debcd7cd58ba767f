/*
 * Checks the text captions that stand in for sounds: which side they point to, when they show and
 * how long they stay. Sounds come from a real soldier's shot or are reported straight to the
 * captions, and Text reads back what would be written. The player stands at the origin looking
 * along −Z, so +Z is behind and −X is left.
 */
using System.Numerics;
using System.Text;
using Kit.Effects;

namespace Kit.Tests;

public class SoundCaptionTests
{
    [Theory]
    [InlineData("behind", 0f, 12f, "▼ gunfire")]
    [InlineData("left", -12f, 0f, "◀ gunfire")]
    [InlineData("right", 12f, 0f, "gunfire ▶")]
    [InlineData("in view ahead", 0f, -12f, "")]
    public void A_soldiers_shot_is_captioned_with_its_side_unless_it_is_in_view(string where, float x, float z, string caption)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        var soldier = arena.Soldier(new Vector3(x, 0f, z));
        var captions = SoundCaptions.Of(arena.Host);
        captions.Enabled = true;
        arena.Frames(2);

        soldier.Controller.Gun!.Shoot(player.Player, soldier.Controller, arena.Host.Clock.PreciseTime);

        // A soldier close by may also have shouted on seeing the player; only the gunfire line is looked at.
        var gunfire = Text(captions).Split('\n').Where(l => l.Contains("gunfire", StringComparison.Ordinal)).ToList();
        // An empty expected caption means no gunfire line at all; otherwise there must be exactly
        // one, matching in full.
        Assert.True(caption.Length == 0 ? gunfire.Count == 0 : gunfire.SequenceEqual([caption]), $"{where}: {string.Join(" | ", gunfire)}");
    }

    [Fact]
    public void Captions_are_off_unless_asked_for_a_repeat_keeps_one_line_up_and_they_go_after_their_time()
    {
        using var arena = Arena.Make();
        arena.Player(Vector3.Zero);
        arena.Frames(2);
        var captions = SoundCaptions.Of(arena.Host);
        captions.Report(CaptionSound.Shout, new Vector3(0f, 0f, 10f));
        Assert.Equal("", Text(captions));

        captions.Enabled = true;
        captions.Report(CaptionSound.Shout, new Vector3(0f, 0f, 10f));
        arena.Seconds(SoundCaptions.ShowSeconds - 0.5f);
        // Sent half a second before the first shout runs out, so it has to renew that line and not
        // add a second.
        captions.Report(CaptionSound.Shout, new Vector3(0f, 0f, 10f));
        captions.Report(CaptionSound.Footsteps, new Vector3(-3f, 0f, 0f));
        captions.Report(CaptionSound.Footsteps, new Vector3(-40f, 0f, 0f));
        Assert.Equal("▼ shout\n◀ footsteps", Text(captions));

        // Counted from the repeats, this is just past the showing time, so both lines must be
        // gone.
        arena.Seconds(SoundCaptions.ShowSeconds + 0.1f);
        Assert.Equal("", Text(captions));
    }

    /// <summary>
    /// Uses a new builder for each call, so the result holds only the lines up at that moment.
    /// </summary>
    static string Text(SoundCaptions captions)
    {
        var text = new StringBuilder();
        captions.Write(text);
        return text.ToString();
    }
}
