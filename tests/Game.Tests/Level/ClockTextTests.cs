/*
 * Checks how a remaining time, split by the caller into whole minutes and leftover seconds,
 * becomes clock text, and that times rounding to one second share one string object.
 */
using Game.Level;

namespace Game.Tests.Level;

public class ClockTextTests
{
    [Theory]
    [InlineData(247f, "4:07")]
    [InlineData(750f, "12:30")]
    [InlineData(9f, "0:09")]
    [InlineData(9.4f, "0:09")]
    [InlineData(9.6f, "0:10")]
    [InlineData(69.6f, "1:10")]
    [InlineData(59.6f, "1:00")]
    [InlineData(119.7f, "2:00")]
    [InlineData(0f, "0:00")]
    [InlineData(2000f, "33:20")]
    [InlineData(7200f, "120:00")]
    public void Whole_minutes_then_two_digit_rounded_seconds(float left, string shown)
    {
        // 59.6 splits into 0 and 59.6; the seconds round to 60, which must carry to "1:00".
        float minutes = MathF.Floor(left / 60f);
        Assert.Equal(shown, ClockText.Of(minutes, left % 60f));
    }

    [Fact]
    public void The_same_second_gives_the_same_text_so_a_label_is_not_rewritten()
    {
        ClockText.Prepare(300);
        // 7.2 and 6.9 both round to 7.
        Assert.Same(ClockText.Of(4f, 7.2f), ClockText.Of(4f, 6.9f));
    }
}
