using Automation.Bot;
using Automation.Frontend;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Level;
using Game.Scenes;

namespace App.Startup;

/// <summary>
/// Pictures the game's screens in one windowed run: the consent screen as a player first sees it, then, with the
/// autoplay started, each menu screen it goes through, a level in play and its bomb panel; the run ends once the bomb
/// is defused, the level bot's finger held on the defuse control as a window's frames come and go.
/// </summary>
internal sealed class ScreenTour : IEngineSystem
{
    /// <summary>Frames the consent screen is up before its picture (the autoplay would accept it at once).</summary>
    public const int ConsentFrame = 90;

    /// <summary>Frames into a menu screen, halfway through the autoplay's look at it.</summary>
    public const int ScreenFrames = 45;

    /// <summary>Seconds of game time into the level, with the objective panel gone and the bot on the move; game time,
    /// not frames, so a slow window still pictures it well before the bot reaches the bomb.</summary>
    public const double LevelSeconds = 7.0;

    readonly EngineHost host;
    readonly string folder;
    readonly Action<string> capture;
    readonly BotScreen buttons;
    FrontBot? front;
    string? nextScreen;
    long nextScreenAt;
    double levelFrom = -1;
    bool levelPictured;
    bool bombPictured;

    ScreenTour(EngineHost host, string folder, Action<string> capture)
    {
        this.host = host;
        this.folder = folder;
        this.capture = capture;
        buttons = new BotScreen(host);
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

        if (levelFrom < 0)
        {
            return;
        }

        if (!levelPictured)
        {
            if (host.Clock.PreciseTime >= levelFrom + LevelSeconds)
            {
                levelPictured = true;
                Picture("level in play");
            }
        }
        else if (!bombPictured && buttons.Shown(LevelBot.Defuse) is not null)
        {
            bombPictured = true;
            Picture("bomb panel");
        }
        else if (gamePlayManager.instance is { IsDestroyed: false, Isdefused: true })
        {
            Log.Info($"Tour: bomb defused at frame {frame}");
            host.Quit();
        }
    }

    void IEngineSystem.SceneLoaded()
    {
        if (levelFrom < 0 && host.Scenes.Active?.BuildIndex == SceneBuildIndex.Level)
        {
            levelFrom = host.Clock.PreciseTime;
        }
    }

    void Picture(string screen)
    {
        string path = Path.Combine(folder, FileName(screen));
        capture(path);
        Log.Info($"Tour: {screen} pictured in {path}");
    }
}
