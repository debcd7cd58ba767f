/*
 * Runs levels from all three modes for 20 s each and expects no logged errors or exceptions, and
 * at least one living enemy at the end.
 */
namespace Game.Tests.Level;

public class LevelSceneSmokeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(58)]
    public void Every_mode_builds_and_plays_without_a_logged_fault(int level)
    {
        using var run = LevelRun.Start(level).Play();
        run.Seconds(20f);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
        Assert.Equal(0, run.Host.Log.ErrorCount);
        Assert.NotEmpty(run.Enemies);
    }
}
