using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// One walk over the shown canvases: brings rectangles up to date top-down, hands group settings down,
/// works out each graphic's tint, rebuilds stale vertices and lists the graphics in drawing order.
/// </summary>
internal sealed class UiLayoutPass
{
    readonly List<Canvas> canvases;
    bool wantsPointer;

    public UiLayoutPass(List<Canvas> canvases)
    {
        this.canvases = canvases;
    }

    /// <summary>
    /// Stamped into the ShownPass of each Selectable visited, so UiSystem can tell by comparing
    /// numbers whether a button was reached in the latest walk.
    /// </summary>
    public int Pass { get; private set; }

    public bool PanelWantsPointer { get; private set; }

    /// <summary>Every widget laid out as not pressable: see <see cref="UiSystem.Inert"/>.</summary>
    public bool Inert { get; set; }

    public void Run()
    {
        Pass++;
        wantsPointer = false;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.DrawList.Clear();
            if (!canvas.IsOnScreen)
            {
                continue;
            }

            wantsPointer |= canvas.WantsPointer;
            Visit(canvas, canvas.Owner, null, new UiInherited(1f, 1f, !Inert, true, canvas.WantsPointer));
        }

        PanelWantsPointer = wantsPointer;
    }

    /// <summary>Builds the vertices of every graphic under a top canvas, shown or not, and gives labels and the
    /// canvas's draw list room to change, so their lists are grown already when play shows or rewrites them.</summary>
    public static void Prebuild(Canvas canvas) => canvas.DrawList.EnsureCapacity(PrebuildUnder(canvas.Owner, null));

    /// <summary>Returns how many graphics it found.</summary>
    static int PrebuildUnder(SceneObject o, RectTransform? parentRect)
    {
        if (o.IsDestroyed)
        {
            return 0;
        }

        int graphics = 0;
        var rect = o.GetComponent<RectTransform>();
        rect?.RefreshFrom(parentRect);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsDestroyed: false } graphic)
            {
                Refresh(graphic, rect ?? parentRect);
                (graphic as Label)?.ReserveForChanges();
                graphics++;
            }
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            graphics += PrebuildUnder(t.GetChild(i).Owner, rect ?? parentRect);
        }

        return graphics;
    }

    static void Refresh(Graphic graphic, RectTransform? parentRect)
    {
        var rect = graphic.Rect;
        if (!ReferenceEquals(rect, parentRect))
        {
            // The graphic's rectangle was only just added; the object's own rectangle is the parent's child.
            rect.RefreshFrom(parentRect);
        }

        graphic.RebuildIfStale(rect);
    }

    void Visit(Canvas canvas, SceneObject o, RectTransform? parentRect, UiInherited state)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        var components = o.Components;
        RectTransform? rect = null;
        WidgetGroup? group = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case Canvas nested when !ReferenceEquals(nested, canvas):
                    if (!nested.Enabled)
                    {
                        return;
                    }

                    wantsPointer |= nested.WantsPointer;
                    state = state with { InPanel = state.InPanel || nested.WantsPointer };
                    break;
                case WidgetGroup { Enabled: true } g:
                    group ??= g;
                    break;
            }
        }

        if (group is not null)
        {
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Interactable = state.Interactable && group.Interactable,
                BlocksPointer = state.BlocksPointer && group.BlocksPointer,
                InPanel = state.InPanel || (group.WantsPointer && group.Alpha > 0f),
            };
            wantsPointer |= group.WantsPointer && group.Alpha > 0f;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable selectable)
            {
                selectable.GroupAllows = state.Interactable;
                selectable.InPanel = state.InPanel;
                selectable.ShownPass = Pass;
                if (!selectable.IsInteractable && selectable.Enabled)
                {
                    state = state with { DisabledFade = state.DisabledFade * selectable.DisabledColor.A };
                }
            }
        }

        rect?.RefreshFrom(parentRect);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                AddGraphic(canvas, graphic, rect ?? parentRect, state, Inert);
            }
        }

        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Visit(canvas, t.GetChild(i).Owner, rect ?? parentRect, state);
        }
    }

    static void AddGraphic(Canvas canvas, Graphic graphic, RectTransform? parentRect, UiInherited state, bool inert)
    {
        Refresh(graphic, parentRect);
        var tint = Rendering.Color.White;
        if (graphic.TintSource is { IsRunning: true } source)
        {
            // An inert interface runs no frames that would ease the widget into its disabled look.
            tint = inert ? source.DisabledColor : source.CurrentTint;
        }
        else
        {
            tint = tint.WithAlpha(state.DisabledFade);
        }

        graphic.RenderTint = tint.WithAlpha(tint.A * state.Alpha);
        graphic.BlocksPointer = state.BlocksPointer && graphic.RaycastTarget;
        canvas.DrawList.Add(graphic);
    }
}
