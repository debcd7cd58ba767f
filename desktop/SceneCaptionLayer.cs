using System.Text;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Writes the scene's name in a corner (for scenes that have no interface of their own yet) and, for its first
/// seconds, the saved-data notice when the store had to restore or reset; and, in a strip along the top for as
/// long as it lasts, the notice that progress cannot be saved.
/// </summary>
public sealed unsafe class SceneCaptionLayer : IDrawLayer
{
    const float NoticeSeconds = 6f;
    const int TroubleStrip = 22;

    readonly bool showSceneName;
    readonly byte[] hint;
    byte[] caption = [0];
    byte[] notice = [0];
    string? captionFor;
    string? noticeFor;
    byte[] troubleText = [0];
    string? troubleFor;

    /// <param name="showSceneName">Write the scene's name in the top left corner.</param>
    /// <param name="hint">A line written under it, such as the keys that switch scenes.</param>
    public SceneCaptionLayer(bool showSceneName, string? hint = null)
    {
        this.showSceneName = showSceneName;
        this.hint = Encoding.UTF8.GetBytes((hint ?? string.Empty) + "\0");
    }

    public void Draw(EngineHost host, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (showSceneName && host.Scenes.Active is { } scene)
        {
            Cache(scene.Name, ref captionFor, ref caption);
            Text(caption, 24, 20, 36, new Color(255, 255, 255, 255));
            Text(hint, 24, 62, 18, new Color(235, 240, 250, 255));
        }

        if (host.Prefs.SaveNotice is { } trouble)
        {
            // A strip along the top, above the controls, for as long as progress is not being kept.
            Cache(trouble, ref troubleFor, ref troubleText);
            Raylib.DrawRectangle(0, 0, width, TroubleStrip, new Color(90, 20, 20, 210));
            Text(troubleText, 10, (TroubleStrip - 16) / 2, 16, new Color(255, 230, 200, 255));
        }

        if (host.Prefs.Notice is { } text && host.Clock.RealTime < NoticeSeconds)
        {
            Cache(text, ref noticeFor, ref notice);
            Text(notice, 24, height - 48, 22, new Color(255, 220, 120, 255));
        }
    }

    static void Text(byte[] utf8, int x, int y, int size, Color color)
    {
        fixed (byte* p = utf8)
        {
            Raylib.DrawText((sbyte*)p, x + 2, y + 2, size, new Color(0, 0, 0, 160));
            Raylib.DrawText((sbyte*)p, x, y, size, color);
        }
    }

    // Raylib wants zero-terminated UTF-8; converting only on change keeps frames free of allocation.
    static void Cache(string text, ref string? cachedFor, ref byte[] bytes)
    {
        if (ReferenceEquals(text, cachedFor))
        {
            return;
        }

        cachedFor = text;
        bytes = Encoding.UTF8.GetBytes(text + "\0");
    }
}
