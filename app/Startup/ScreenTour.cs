using Automation.Bot;
using Automation.Frontend;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes;

namespace App.Startup;

/// <summary>
/// Pictures the game's screens in one windowed run: the consent screen as a player first sees it, then, with the
/// autoplay started, each menu screen it goes through and a level in play; the run ends after the level's picture.
/// </summary>
internal sealed class ScreenTour : IEngineSystem
{
    /// <summary>Frames the consent screen is up before its picture (the autoplay would accept it at once).</summary>
    public const int ConsentFrame = 90;

    /// <summary>Frames into a menu screen, halfway through the autoplay's look at it.</summary>
    public const int ScreenFrames = 45;

    /// <summary>Frames into the level, with the objective panel gone and the bot on the move.</summary>
    public const int LevelFrames = 420;

    readonly EngineHost host;
    readonly string folder;
    readonly Action<string> capture;
    FrontBot? front;
    string? nextScreen;
    long nextScreenAt;
    long levelFrom = -1;

    ScreenTour(EngineHost host, string folder, Action<string> capture)
    {
        this.host = host;
        this.folder = folder;
        this.capture = capture;
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.SceneLoaded;

    /// <summary>Before the bots it starts, so a picture is asked for before they move on.</summary>
    public int Order => SystemOrder.InputMakers - 100;

    public static void Attach(EngineHost host, string folder, Action<string> capture) => host.AddSystem(new ScreenTour(host, folder, capture));

    /// <summary>The file name a screen's picture gets: lower case, words joined by dashes.</summary>
    public static string FileName(string screen) => screen.Trim().ToLowerInvariant().Replace(' ', '-') + ".png";

    void IEngineSystem.BeforeUpdate()
    {
        long frame = host.Clock.FrameCount;
        if (front is null)
        {
            if (frame == ConsentFrame)
            {
                Picture("consent");
            }
            else if (frame > ConsentFrame)
            {
                LevelBot.Attach(host);
                front = FrontBot.Attach(host, FrontBot.WindowDwellFrames);
                front.ScreenShown += name => (nextScreen, nextScreenAt) = (name, host.Clock.FrameCount + ScreenFrames);
            }

            return;
        }

        if (nextScreen is { } screen && frame >= nextScreenAt)
        {
            nextScreen = null;
            Picture(screen);
        }

        if (levelFrom >= 0 && frame == levelFrom + LevelFrames)
        {
            Picture("level in play");
        }
        else if (levelFrom >= 0 && frame > levelFrom + LevelFrames)
        {
            host.Quit();
        }
    }

    void IEngineSystem.SceneLoaded()
    {
        if (levelFrom < 0 && host.Scenes.Active?.BuildIndex == SceneBuildIndex.Level)
        {
            levelFrom = host.Clock.FrameCount;
        }
    }

    void Picture(string screen)
    {
        string path = Path.Combine(folder, FileName(screen));
        capture(path);
        Log.Info($"Tour: {screen} pictured in {path}");
    }
}
