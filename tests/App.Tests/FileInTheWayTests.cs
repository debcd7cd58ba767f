namespace App.Tests;

/// <summary>The whole game, played by the bot, with a folder where its save goes: it plays on and says nothing was kept.</summary>
public sealed class FileInTheWayTests
{
    [Fact]
    public void With_a_folder_where_prefs_json_goes_the_game_plays_on_and_says_nothing_was_saved()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("prefs.json"));
        var lines = new List<string>();
        using var game = GameProcess.Start("--autoplay", "--level", "1", "--frames", "600", "--seed", "5", "--data-dir", folder.Path);

        int status = game.Finish(lines);

        string log = string.Join('\n', lines);
        Assert.True(status == 0, log);
        Assert.Contains("(the file is in the way)", log, StringComparison.Ordinal);
        Assert.Contains("Progress not kept: nothing of this run was saved", log, StringComparison.Ordinal);
        Assert.True(Directory.Exists(folder.File("prefs.json")));
    }
}
