using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes.Level;
using Kit;

namespace Game.Tests.Level;

public class LevelWarmUpTests
{
    // In the game it runs on workers while the front end (or a level started at once) is up on the main thread:
    // the whole warm-up on one, or, ahead of a level asked for at start, its parts on three side by side.
    [Theory]
    [InlineData(0)]
    [InlineData(58)]
    public async Task The_warm_up_builds_on_hosts_of_its_own_and_leaves_a_running_level_as_it_was(int aheadOfLevel)
    {
        using var run = LevelRun.Start(1).Play();
        run.Seconds(0.5f);
        var manager = run.Manager;
        var player = ShooterWorld.Of(run.Host).Player;
        int enemies = run.Enemies.Count;
        int objects = run.Host.LiveObjectCount;
        var book = new LogBook(echoToConsole: false);

        await (aheadOfLevel > 0 ? LevelWarmUp.Ahead(book, LevelWarmUp.AreaOf(aheadOfLevel)) : Task.Run(LevelWarmUp.Run));

        Assert.Same(run.Host, Runtime.Host);
        Assert.Same(manager, run.Manager);
        Assert.Same(player, ShooterWorld.Of(run.Host).Player);
        Assert.Equal(enemies, run.Enemies.Count);
        Assert.Equal(objects, run.Host.LiveObjectCount);
        Assert.Empty(book.Recent);
        run.Seconds(0.5f);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }
}
