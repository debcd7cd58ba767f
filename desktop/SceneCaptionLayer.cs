using System.Numerics;
using System.Text;
using Desktop.Ui;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Writes the scene's name in a corner (for scenes that have no interface of their own yet); the saved-data notice
/// when the store had to restore or reset, on a card of its own over a dimmed screen (so no text of the game runs
/// through it) until the player presses a key, a button or the mouse, or <see cref="TimedNotice.Seconds"/> after the
/// first frame; and, in a strip along the bottom for as long as it lasts, the notice that progress cannot be saved,
/// in the system's sans-serif where there is one.
/// </summary>
public sealed unsafe class SceneCaptionLayer : IDrawLayer, IDisposable
{
    const string DismissHint = "Press any key or click to continue";

    // Made larger than drawn so that smoothing keeps it sharp on big windows too.
    const int TroubleFontSize = 48;

    readonly bool showSceneName;
    readonly byte[] hint;
    readonly TimedNotice noticeTime = new();
    readonly List<byte[]> noticeLines = new();
    readonly byte[] dismissHint = Encoding.UTF8.GetBytes(DismissHint + "\0");
    byte[] caption = [0];
    string? captionFor;
    string? noticeFor;
    int noticeWidth;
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

        if (host.Prefs.Notice is { } text && noticeTime.IsShown(host.Clock.RealTime))
        {
            if (AnyPress(host.Input))
            {
                noticeTime.Dismiss();
                return;
            }

            DrawNotice(text, width, height);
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

    static bool AnyPress(InputState input) =>
        input.FirstKeyPressed() != Key.None || input.FirstPointerPressed() is not null || input.FirstPadPressed() is not null;

    void DrawNotice(string text, int width, int height)
    {
        var font = troubleFont ??= LoadTroubleFont();
        float size = Math.Clamp(height / 30f, 14f, 30f);
        int cardWidth = (int)MathF.Min(width * 0.8f, size * 36f);
        WrapNotice(text, font, size, cardWidth - (int)(size * 2f));
        float lineHeight = size * 1.3f;
        int cardHeight = (int)((lineHeight * (noticeLines.Count + 1.6f)) + (size * 1.6f));
        int x = (width - cardWidth) / 2;
        int y = (height - cardHeight) / 2;
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 150));
        Raylib.DrawRectangle(x, y, cardWidth, cardHeight, new Color(36, 40, 48, 245));
        Raylib.DrawRectangleLinesEx(new Rectangle(x, y, cardWidth, cardHeight), 2f, new Color(255, 200, 90, 255));
        var at = new Vector2(x + size, y + size);
        foreach (byte[] line in noticeLines)
        {
            DrawLine(font, line, at, size, new Color(255, 226, 150, 255));
            at.Y += lineHeight;
        }

        at.Y += lineHeight * 0.6f;
        DrawLine(font, dismissHint, at, size * 0.8f, new Color(200, 206, 216, 255));
    }

    /// <summary>Breaks the notice into lines that fit the card, only when its text or the card's width changes.</summary>
    void WrapNotice(string text, Font font, float size, int room)
    {
        if (ReferenceEquals(text, noticeFor) && room == noticeWidth)
        {
            return;
        }

        noticeFor = text;
        noticeWidth = room;
        noticeLines.Clear();
        string line = string.Empty;
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureText(font, Encoding.UTF8.GetBytes(longer + "\0"), size).X > room)
            {
                noticeLines.Add(Encoding.UTF8.GetBytes(line + "\0"));
                longer = word;
            }

            line = longer;
        }

        noticeLines.Add(Encoding.UTF8.GetBytes(line + "\0"));
    }

    static void DrawLine(Font font, byte[] utf8, Vector2 at, float size, Color color)
    {
        fixed (byte* p = utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)p, at + Vector2.One, size, 0f, new Color(0, 0, 0, 170));
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0f, color);
        }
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
