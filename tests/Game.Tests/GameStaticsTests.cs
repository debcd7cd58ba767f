using System.Reflection;
using Game.Tests.Level;

namespace Game.Tests;

public class GameStaticsTests
{
    // The reset names each static instance; one added to the game without a line there would leak between tests.
    [Fact]
    public void The_reset_clears_every_static_instance_of_the_game()
    {
        using var level = LevelRun.Start(3).Play();
        level.Seconds(0.5f);
        Game.Frontend.menuManager.modeNo = 2;
        Assert.NotNull(Game.Level.gamePlayManager.instance);

        GameStatics.Reset();

        var left = typeof(GameStatics).Assembly.GetTypes()
            .Select(t => (Type: t, Field: t.GetField("instance", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)))
            .Where(f => f.Field is { IsInitOnly: false, IsLiteral: false } && !f.Field.FieldType.IsValueType && f.Field.GetValue(null) is not null)
            .Select(f => f.Type.Name);
        Assert.Empty(left);
        Assert.Equal(1, Game.Frontend.menuManager.modeNo);
    }
}
