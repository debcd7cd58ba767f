using Engine.Ui;

namespace Engine.Tests.Ui;

public class TimedNoticeTests
{
    [Theory]
    [InlineData(0.0, 9.99, true)]
    [InlineData(0.0, 10.0, false)]

    // A window that opens 4 s after the start still shows it for the whole time from its first frame.
    [InlineData(4.0, 13.9, true)]
    [InlineData(4.0, 14.0, false)]
    public void It_shows_for_its_time_counted_from_the_first_frame_it_is_drawn(double firstFrame, double later, bool shown)
    {
        var notice = new TimedNotice();
        Assert.True(notice.IsShown(firstFrame));
        Assert.Equal(shown, notice.IsShown(later));
    }

    [Fact]
    public void Once_dismissed_it_stays_gone()
    {
        var notice = new TimedNotice();
        Assert.True(notice.IsShown(1));
        notice.Dismiss();
        Assert.False(notice.IsShown(1.5));
        Assert.False(notice.IsShown(100));
    }
}
