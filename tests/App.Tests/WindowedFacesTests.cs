using System.Text.Json.Nodes;

namespace App.Tests;

/// <summary>
/// A returning player's start goes from the start-up scene straight to the menu, while the level warm-up lays out
/// text on its workers: the menu's text must still come from the TrueType faces, and a face that fails must be told.
/// </summary>
[Trait("Category", "Windowed")]
public sealed class WindowedFacesTests
{
    [WindowFact]
    public void The_second_start_on_one_data_folder_draws_the_menu_in_the_real_faces()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        var (firstExit, firstError) = WindowRun.Run(TimeSpan.FromSeconds(90), "--frames", "60", "--window", "1280x720", "--data-dir", data);
        Assert.True(firstExit == 0, $"First start: exit status {firstExit}; standard error:\n{firstError}");
        Accept(Path.Combine(data, "prefs.json"));

        // 400 frames: past the start-up scene's 3 s wait and some way into the menu.
        AssertRealFaces(data, "Scene loaded: Menu (#1)", "--frames", "400");
    }

    /// <summary>The other ways in: straight to the menu, and straight into a level with its warm-up beside it.</summary>
    [WindowTheory]
    [InlineData("Scene loaded: Menu (#1)", "--scene", "1")]
    [InlineData("Scene loaded: envirnment1 (#2)", "--level", "2")]
    public void Every_other_start_path_draws_in_the_real_faces(string reached, params string[] start)
    {
        using var folder = new TempFolder();
        AssertRealFaces(folder.File("data"), reached, [.. start, "--frames", "240"]);
    }

    static void AssertRealFaces(string data, string reached, params string[] args)
    {
        var (exitCode, error) = WindowRun.Run(TimeSpan.FromSeconds(90), [.. args, "--window", "1280x720", "--data-dir", data]);

        Assert.True(exitCode == 0, $"Exit status {exitCode}; standard error:\n{error}");
        string text = File.ReadAllText(Path.Combine(data, App.Startup.AppStartup.LogFileName));
        Assert.Contains(reached, text, StringComparison.Ordinal);
        Assert.DoesNotContain("Failed to load texture", error, StringComparison.Ordinal);
        Assert.DoesNotContain("did not load", text, StringComparison.Ordinal);
        Assert.DoesNotContain("built-in font", text, StringComparison.Ordinal);
    }

    /// <summary>What accepting the consent panel stores.</summary>
    static void Accept(string prefs)
    {
        var root = JsonNode.Parse(File.ReadAllText(prefs))!.AsObject();
        root["int"]!.AsObject()["PolicyIs"] = 1;
        File.WriteAllText(prefs, root.ToJsonString());
    }
}
