using System.Numerics;
using System.Text;
using Desktop.Ui;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Writes the scene's name in a corner (for scenes that have no interface of their own yet) and, for its first
/// seconds, the saved-data notice when the store had to restore or reset; and, in a strip along the bottom for as
/// long as it lasts, the notice that progress cannot be saved, in the system's sans-serif where there is one.
/// </summary>
public sealed unsafe class SceneCaptionLayer : IDrawLayer, IDisposable
{
    const float NoticeSeconds = 6f;

    // Made larger than drawn so that smoothing keeps it sharp on big windows too.
    const int TroubleFontSize = 48;

    readonly bool showSceneName;
    readonly byte[] hint;
    byte[] caption = [0];
    byte[] notice = [0];
    string? captionFor;
    string? noticeFor;
    byte[] troubleText = [0];
    string? troubleFor;
    Font? troubleFont;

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
            // Along the bottom edge, below the touch controls and clear of the level's top bar (pause, clock).
            Cache(trouble, ref troubleFor, ref troubleText);
            DrawTrouble(width, height);
        }

        if (host.Prefs.Notice is { } text && host.Clock.RealTime < NoticeSeconds)
        {
            Cache(text, ref noticeFor, ref notice);
            Text(notice, 24, height - 48, 22, new Color(255, 220, 120, 255));
        }
    }

    public void Dispose()
    {
        if (troubleFont is { } font && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }

        troubleFont = null;
    }

    void DrawTrouble(int width, int height)
    {
        var font = troubleFont ??= LoadTroubleFont();
        int strip = Math.Max(22, height / 26);
        float size = strip * 0.62f;
        var measured = MeasureText(font, troubleText, size);

        // A long folder path on a narrow window: smaller, so the line stays whole.
        if (measured.X > width - (strip * 0.8f))
        {
            size *= (width - (strip * 0.8f)) / measured.X;
            measured = MeasureText(font, troubleText, size);
        }

        Raylib.DrawRectangle(0, height - strip, width, strip, new Color(110, 24, 24, 225));
        var at = new Vector2(strip * 0.4f, height - strip + MathF.Round((strip - measured.Y) / 2f));
        fixed (byte* p = troubleText)
        {
            Raylib.DrawTextEx(font, (sbyte*)p, at + Vector2.One, size, 0f, new Color(0, 0, 0, 170));
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0f, new Color(255, 236, 214, 255));
        }
    }

    static Vector2 MeasureText(Font font, byte[] utf8, float size)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f);
        }
    }

    static Font LoadTroubleFont()
    {
        if ((FontFinder.Bold() ?? FontFinder.Regular()) is not { } path)
        {
            return Raylib.GetFontDefault();
        }

        // Latin-1, so a folder's accented letters show.
        int[] codepoints = [.. Enumerable.Range(32, 224)];
        var font = Raylib.LoadFontEx(path, TroubleFontSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Warning($"The font {path} did not load for the scene caption; it uses raylib's built-in font.");
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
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
