using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Kit.Effects;

namespace Kit;

/// <summary>
/// Captions for what a player would otherwise only hear: soldiers' call-outs, shots and blasts from off-screen and
/// footsteps near the player, each with the side it came from ("◀ gunfire", "footsteps ▶", "▼ shout" from behind). A caption
/// shows for <see cref="ShowSeconds"/>; the same sound from the same side again only keeps it up. Off unless the
/// player asks for them. Per host, like <see cref="ShooterWorld"/>.
/// </summary>
public sealed class SoundCaptions : IEngineSystem
{
    public const float ShowSeconds = 2.5f;

    /// <summary>At most this many lines at once; a new one takes the place of the oldest.</summary>
    public const int MostLines = 3;

    /// <summary>Steps further than this are not captioned: they are no threat yet.</summary>
    public const float FootstepMetres = 12f;

    readonly EngineHost host;
    readonly Caption[] lines = new Caption[MostLines];
    readonly string[][] texts;
    int count;

    SoundCaptions(EngineHost host)
    {
        this.host = host;

        // Every text a caption can show, made once, so a caption in play allocates nothing.
        var kinds = Enum.GetValues<CaptionSound>();
        texts = new string[kinds.Length][];
        foreach (var kind in kinds)
        {
            string word = Word(kind);
            texts[(int)kind] = ["▲ " + word, word + " ▶", "▼ " + word, "◀ " + word];
        }
    }

    public SystemPhases Phases => SystemPhases.AfterUpdate | SystemPhases.SceneLoaded;

    public int Order => SystemOrder.Registry;

    public bool Enabled { get; set; }

    /// <summary>Changes whenever the lines do, so a label redraws only then.</summary>
    public int Version { get; private set; }

    public static SoundCaptions Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static h => new SoundCaptions(h));
    }

    /// <summary>The lines showing now, one a line, newest at the bottom; written into <paramref name="into"/>.</summary>
    public void Write(System.Text.StringBuilder into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                into.Append('\n');
            }

            into.Append(lines[i].Text);
        }
    }

    /// <summary>A sound was made at <paramref name="at"/>; captioned if captions are on and it is one the player should be told of.</summary>
    internal void Report(CaptionSound kind, Vector3 at)
    {
        var eye = ShooterWorld.Of(host).Player?.WorldCamera;
        if (!Enabled || eye is null)
        {
            return;
        }

        var ears = eye.Transform;
        var offset = at - ears.Position;
        if (kind == CaptionSound.Footsteps && offset.Length() > FootstepMetres)
        {
            return;
        }

        // A shot or a blast in view is seen; the caption is for the ones that are not.
        if (kind is CaptionSound.Gunfire or CaptionSound.Explosion && OnScreen(eye, at))
        {
            return;
        }

        Show(texts[(int)kind][(int)Side(offset, ears.Forward, ears.Right)]);
    }

    /// <summary>Where a sound is from the listener, in the plane: ahead, right, behind or left, by quarters.</summary>
    internal static CaptionSide Side(Vector3 offset, Vector3 forward, Vector3 right)
    {
        float ahead = Vector3.Dot(offset, Flat(forward));
        float side = Vector3.Dot(offset, Flat(right));
        return MathF.Abs(ahead) >= MathF.Abs(side)
            ? ahead >= 0f ? CaptionSide.Ahead : CaptionSide.Behind
            : side >= 0f ? CaptionSide.Right : CaptionSide.Left;
    }

    /// <summary>A new scene starts with none.</summary>
    public void SceneLoaded()
    {
        count = 0;
        Version++;
    }

    void Show(string text)
    {
        double until = host.Clock.PreciseTime + ShowSeconds;
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(lines[i].Text, text))
            {
                lines[i] = lines[i] with { Until = until };
                return;
            }
        }

        if (count == MostLines)
        {
            Array.Copy(lines, 1, lines, 0, MostLines - 1);
            count--;
        }

        lines[count++] = new Caption(text, until);
        Version++;
    }

    /// <summary>Lets go of the captions whose time is up.</summary>
    public void AfterUpdate()
    {
        double now = host.Clock.PreciseTime;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (lines[i].Until > now)
            {
                lines[kept++] = lines[i];
            }
        }

        if (kept != count)
        {
            count = kept;
            Version++;
        }
    }

    bool OnScreen(Camera eye, Vector3 at)
    {
        var size = host.Input.ScreenSize;
        var p = eye.WorldToScreenPoint(at, size);
        return p.Z > 0f && p.X >= 0f && p.X <= size.X && p.Y >= 0f && p.Y <= size.Y;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    static string Word(CaptionSound kind) => kind switch
    {
        CaptionSound.Gunfire => "gunfire",
        CaptionSound.Footsteps => "footsteps",
        CaptionSound.Explosion => "explosion",
        _ => "shout",
    };

    readonly record struct Caption(string Text, double Until);
}
