using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The pressable things of the screen that is up: every usable widget on a shown panel whose middle the pointer
/// could press now (a dialog's shade hides the screen under it), with its neighbours by direction and its place in
/// reading order. Built again each time focus moves, from what the layout pass found, so a new panel is ready for
/// keys and the pad by being built.
/// </summary>
internal sealed class FocusGraph
{
    readonly List<Selectable> nodes = new();
    readonly PointerRouter router;

    public FocusGraph(PointerRouter router)
    {
        this.router = router;
    }

    public IReadOnlyList<Selectable> Nodes => nodes;

    public void Build(List<Selectable> selectables, int pass)
    {
        nodes.Clear();
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (Reachable(s, pass))
            {
                nodes.Add(s);
            }
        }
    }

    public bool Contains(Selectable s) => nodes.Contains(s);

    /// <summary>The one that asks to be first, else the first in reading order: highest up, then furthest left.</summary>
    public Selectable? First()
    {
        Selectable? best = null;
        foreach (var s in nodes)
        {
            if (s.FocusFirst)
            {
                return s;
            }

            if (best is null || ReadsBefore(s, best))
            {
                best = s;
            }
        }

        return best;
    }

    /// <summary>The next in reading order (<paramref name="step"/> 1) or the one before (−1), going round at the ends.</summary>
    public Selectable? Step(Selectable from, int step)
    {
        Selectable? best = null;
        Selectable? wrap = null;
        foreach (var s in nodes)
        {
            if (ReferenceEquals(s, from))
            {
                continue;
            }

            bool ahead = step > 0 ? ReadsBefore(from, s) : ReadsBefore(s, from);
            if (ahead && (best is null || (step > 0 ? ReadsBefore(s, best) : ReadsBefore(best, s))))
            {
                best = s;
            }

            if (wrap is null || (step > 0 ? ReadsBefore(s, wrap) : ReadsBefore(wrap, s)))
            {
                wrap = s;
            }
        }

        return best ?? wrap ?? from;
    }

    /// <summary>The nearest widget ahead in the direction, sideways distance counting double.</summary>
    public Selectable? Neighbour(Selectable from, Vector2 direction)
    {
        var origin = Center(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in nodes)
        {
            if (ReferenceEquals(s, from))
            {
                continue;
            }

            var d = Center(s) - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f)
            {
                continue;
            }

            float side = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            float score = ahead + (2f * side);
            if (score < bestScore)
            {
                best = s;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>Usable on a shown panel, and the pointer would press it at its middle.</summary>
    public bool Reachable(Selectable s, int pass) =>
        Usable(s, pass) && ReferenceEquals(router.HitTest(Center(s), out _), s);

    /// <summary>Shown on a panel and interactable, whatever lies over its middle (a page sliding it under another).</summary>
    public static bool Usable(Selectable s, int pass) =>
        s.ShownPass == pass && s.InPanel && s.IsInteractable && s is not ScreenJoystick;

    public static Vector2 Center(Selectable s) => s.Rect.LocalToScreen(s.Rect.Rect.Center);

    /// <summary>Rows first (widgets whose middles lie within half the lower one's height share a row), then left to right.</summary>
    static bool ReadsBefore(Selectable a, Selectable b)
    {
        var pa = Center(a);
        var pb = Center(b);
        float rowTolerance = MathF.Max(MathF.Min(Height(a), Height(b)) * 0.5f, 1f);
        if (MathF.Abs(pa.Y - pb.Y) > rowTolerance)
        {
            return pa.Y < pb.Y;
        }

        return pa.X < pb.X || (pa.X == pb.X && pa.Y < pb.Y);
    }

    static float Height(Selectable s) => s.Rect.ScreenBounds.Height;
}
