using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// The engine's user interface service: it keeps the shown canvases in drawing order, lays out their widgets,
/// and in the frame's before-update phase hands the pointers (the mouse as a touch, and real touches) to widgets,
/// works button shortcuts and the keys' and pad's moving between a panel's widgets, and eases button looks in real time. Nothing reaches widgets while the pointer is captured.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MousePointerId = -1;

    /// <summary>The pointer id a keyboard or pad shortcut presses with.</summary>
    public const int ShortcutPointerId = -2;

    /// <summary>The pointer id the pad's south button presses a focused widget with.</summary>
    public const int PadPointerId = -3;

    static ITextMeasurer measurer = FixedAdvanceMeasurer.Instance;

    readonly EngineHost host;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> drawOrder = new();
    readonly List<Selectable> selectables = new();
    readonly UiLayoutPass layout;
    readonly PointerRouter router;
    readonly FocusNavigator navigator;
    int registrations;
    int knownCanvases;
    float reservedTop;
    float reservedBottom;

    public UiSystem(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        WorldCamera = new CanvasCamera(host);
        layout = new UiLayoutPass(drawOrder);
        router = new PointerRouter(drawOrder);
        navigator = new FocusNavigator(new FocusGraph(router));
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.SceneLoaded;

    /// <summary>Window pixels along the top kept free of the screen canvases (an ad banner's strip): they lay out in
    /// what is left, except those that <see cref="Canvas.IgnoresReservedStrips"/>.</summary>
    public float ReservedTop
    {
        get => reservedTop;
        set => reservedTop = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    /// <summary>Window pixels along the bottom kept free, as <see cref="ReservedTop"/>.</summary>
    public float ReservedBottom
    {
        get => reservedBottom;
        set => reservedBottom = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
    }

    public int Order => SystemOrder.Ui;

    /// <summary>Measures characters for every label; the desktop sets its font's, headless keeps an estimate.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? FixedAdvanceMeasurer.Instance;
            MeasurerVersion++;
        }
    }

    internal static int MeasurerVersion { get; private set; }

    /// <summary>The camera of world canvases that have none of their own (the main camera, set by the renderer).</summary>
    public IWorldToScreen? WorldCamera { get; set; }

    /// <summary>The shown canvases from the last layout pass, in drawing order (the last on top).</summary>
    public IReadOnlyList<Canvas> Canvases => drawOrder;

    /// <summary>A shown canvas or widget group asks for a free pointer: the game should not capture it for looking.</summary>
    public bool PanelWantsPointer => layout.PanelWantsPointer;

    /// <summary>The widget the keys or the pad picked on a shown panel, if any.</summary>
    public Selectable? FocusedWidget => Inert ? null : navigator.Focused;

    /// <summary>Shown, never used (a finished replay's last frame): every widget looks not pressable, none is focused,
    /// and the pointer, keys and pad reach none.</summary>
    public bool Inert
    {
        get => layout.Inert;
        set => layout.Inert = value;
    }

    /// <summary>Set while a widget waits for a key or button of its own (a rebinding): the keys and the pad then
    /// move no focus and press nothing.</summary>
    public bool KeysTaken { get; set; }

    /// <summary>The mouse is over a graphic that catches the pointer.</summary>
    public bool PointerOverUi => router.MouseOverUi;

    /// <summary>The system of a host, added to it the first time it is asked for.</summary>
    public static UiSystem For(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static h => new UiSystem(h));
    }

    internal static UiSystem? Of(Component component)
    {
        var h = component.Owner.Host;
        return h is null ? null : For(h);
    }

    /// <summary>Brings every shown canvas's layout, tints and vertices up to date; the renderer calls it before drawing.</summary>
    public void Layout()
    {
        SortCanvases();
        layout.Run();
    }

    /// <summary>The topmost pointer handler under a window point, for tests and tools.</summary>
    public IPointerHandler? HandlerAt(Vector2 screen) => router.HitTest(screen, out _);

    /// <summary>A soft tick as the keys or the pad move the focus; none unless set.</summary>
    public SoundClip? FocusSound { get; set; }

    /// <summary>A click as a button or a toggle is pressed (not one that is <see cref="Selectable.Quiet"/>); none unless set.</summary>
    public SoundClip? PressSound { get; set; }

    internal void Play(SoundClip? clip)
    {
        if (clip is not null)
        {
            PositionalSound.Play(host, clip, Vector3.Zero, volume: 0.45f, spatialBlend: 0f);
        }
    }

    void IEngineSystem.BeforeUpdate()
    {
        Layout();
        if (Inert)
        {
            return;
        }

        router.Route(host.Input);
        for (int i = 0; i < selectables.Count; i++)
        {
            if (selectables[i] is Button { HasShortcut: true } button)
            {
                button.UpdateShortcut(host.Input, button.ShownPass == layout.Pass);
            }
        }

        float real = host.Clock.UnscaledDeltaTime;
        var wasFocused = navigator.Focused;
        navigator.Update(host.Input, selectables, layout.Pass, real, KeysTaken);
        if (navigator.Focused is not null && !ReferenceEquals(navigator.Focused, wasFocused))
        {
            Play(FocusSound);
        }

        for (int i = 0; i < selectables.Count; i++)
        {
            selectables[i].Tick(real);
        }
    }

    void IEngineSystem.SceneLoaded()
    {
        router.CancelAll();
        knownCanvases = canvases.Count;
        var live = host.Objects.Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is { IsDestroyed: false, Parent: null } root)
            {
                Prebuild(root);
            }
        }
    }

    /// <summary>
    /// Builds the vertices of every graphic under <paramref name="root"/>, shown or not, and makes room for its
    /// canvases in the drawing lists, so the frame that first shows one (a radar dot, a waiting soldier's health bar)
    /// allocates nothing. Scene loads do it for the whole scene; call it for what is made later to be shown in play.
    /// </summary>
    public void Prebuild(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        knownCanvases += PrebuildCanvases(root);
        canvases.EnsureCapacity(knownCanvases);
        drawOrder.EnsureCapacity(knownCanvases);
    }

    static int PrebuildCanvases(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return 0;
        }

        if (root.GetComponent<Canvas>() is { } canvas)
        {
            UiLayoutPass.Prebuild(canvas);
            return 1;
        }

        int found = 0;
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            found += PrebuildCanvases(t.GetChild(i).Owner);
        }

        return found;
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.Registration = registrations++;
            canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
        {
            selectables.Add(selectable);
        }
    }

    internal void Remove(Selectable selectable) => selectables.Remove(selectable);

    /// <summary>Root canvases, behind-the-scene ones first, then world ones far to near, then overlays by sort order.</summary>
    void SortCanvases()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.IsRunning || HasCanvasAbove(c))
            {
                continue;
            }

            c.UpdateMapping();
            int at = drawOrder.Count;
            drawOrder.Add(c);
            while (at > 0 && DrawsBefore(c, drawOrder[at - 1]))
            {
                drawOrder[at] = drawOrder[at - 1];
                at--;
            }

            drawOrder[at] = c;
        }
    }

    /// <summary>A canvas inside another canvas's tree lays out and draws with it; its own flag only hides it.</summary>
    static bool HasCanvasAbove(Canvas c)
    {
        for (var o = c.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectTransform>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    static bool DrawsBefore(Canvas a, Canvas b)
    {
        int ga = Group(a.RenderMode);
        int gb = Group(b.RenderMode);
        if (ga != gb)
        {
            return ga < gb;
        }

        switch (a.RenderMode)
        {
            case CanvasRenderMode.World when a.ScaleFactor != b.ScaleFactor:
                return a.ScaleFactor < b.ScaleFactor;
            case CanvasRenderMode.ScreenCamera when a.PlaneDistance != b.PlaneDistance:
                return a.PlaneDistance > b.PlaneDistance;
        }

        return a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Registration < b.Registration;
    }

    static int Group(CanvasRenderMode mode) => mode switch
    {
        CanvasRenderMode.ScreenCamera => 0,
        CanvasRenderMode.World => 1,
        _ => 2,
    };
}
