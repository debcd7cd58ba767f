/*
 * Turns one frame of mouse and touch state into calls on the widgets' pointer handlers. Route
 * feeds every pointer through Update, which hit-tests its position and compares the button state
 * with the previous frame to choose between press, drag and release. What must last between frames
 * sits in one PointerSlot per pointer: the pressed handler, the hovered one and the last down
 * state. Hit tests read the canvases' draw lists and cached rectangles without refreshing them, so
 * layout has to run before Route.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Hands each pointer to widgets: a pointer going down presses the topmost handler under it, which then keeps that
/// pointer (drags, the lift, or a cancel) until it lifts. The mouse's left button acts as a touch and also hovers.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Held by reference and searched from the end, so the last canvas in the list wins the
    /// pointer.
    /// </summary>
    readonly List<Canvas> canvases;
    /// <summary>
    /// Slot 0 is the mouse for good; slots 1 to TouchPoints.Capacity are lent to touches and
    /// matched by id.
    /// </summary>
    readonly PointerSlot[] slots = new PointerSlot[TouchPoints.Capacity + 1];

    public PointerRouter(List<Canvas> canvases)
    {
        this.canvases = canvases;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = new PointerSlot();
        }

        slots[0].Id = UiSystem.MousePointerId;
        slots[0].InUse = true;
    }

    public bool MouseOverUi { get; private set; }

    public void Route(InputState input)
    {
        // A captured mouse turns the view and leaves the widgets; fingers on the screen (a touch screen, a bot's
        // injected touch) still work them.
        bool mouseLive = !input.PointerCaptured;
        if (!mouseLive)
        {
            Cancel(slots[0]);
        }

        // Marks touches unseen, so that after the update loop an in-use slot still unmarked means
        // its finger has lifted.
        for (int i = 1; i < slots.Length; i++)
        {
            slots[i].Seen = false;
        }

        Update(slots[0], input.PointerPosition, input.IsPointerDown(PointerButton.Left), mouseLive);
        var touches = input.Touches();
        for (int i = 0; i < touches.Count; i++)
        {
            var slot = SlotFor(touches[i].Id);
            if (slot is not null)
            {
                Update(slot, touches[i].Position, true, live: true);
            }
        }

        // A lifted finger is missing from the touch list, so its release is delivered at its last
        // known position, and only then is the slot freed.
        for (int i = 1; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.InUse && !slot.Seen)
            {
                Update(slot, slot.Position, false, live: true);
                slot.InUse = false;
            }
        }
    }

    /// <summary>
    /// Leaves WasDown and InUse alone, so a pointer still held afterwards presses nothing until it
    /// lifts and goes down again.
    /// </summary>
    public void CancelAll()
    {
        foreach (var slot in slots)
        {
            Cancel(slot);
        }
    }

    /// <summary>The handler of the topmost pointer-catching graphic under a window point; <paramref name="blocked"/> when any graphic catches it.</summary>
    public IPointerHandler? HitTest(Vector2 screen, out bool blocked)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsOnScreen)
            {
                continue;
            }

            var point = Vector2.Transform(screen, canvas.ScreenToCanvas);
            var list = canvas.DrawList;
            for (int g = list.Count - 1; g >= 0; g--)
            {
                var graphic = list[g];
                // The draw list can be older than a graphic's destruction, hence the check. The
                // cheaper rectangle test runs first and yields the local point for the shape test.
                if (graphic.BlocksPointer && !graphic.IsDestroyed
                    && graphic.Rect.ContainsCanvasPoint(point, out var local) && graphic.ContainsLocalPoint(local))
                {
                    blocked = true;
                    return HandlerOf(graphic, canvas);
                }
            }
        }

        blocked = false;
        return null;
    }

    void Update(PointerSlot slot, Vector2 position, bool down, bool live)
    {
        slot.Seen = true;
        slot.Position = position;
        if (!live)
        {
            // Still records the button, so one held while the mouse is captured does not count as
            // a new press when capture ends.
            slot.WasDown = down;
            return;
        }

        var under = HitTest(position, out bool blocked);
        if (slot.Id == UiSystem.MousePointerId)
        {
            MouseOverUi = blocked;
        }

        var pressed = slot.Pressed;
        if (pressed is not null && !IsAlive(pressed))
        {
            // A handler destroyed or stopped during its press is dropped without a release or
            // cancel call.
            slot.Pressed = pressed = null;
        }

        // Only the change from up to down presses. A pointer that went down on empty space and
        // slides onto a widget presses nothing.
        if (down && !slot.WasDown)
        {
            if (under is not null && under.AcceptsPointer)
            {
                slot.Pressed = under;
                under.PointerDown(new UiPointer(slot.Id, position, true));
            }
        }
        else if (down && pressed is not null)
        {
            pressed.PointerDrag(new UiPointer(slot.Id, position, ReferenceEquals(under, pressed)));
        }
        else if (!down && pressed is not null)
        {
            // Cleared before the call, so a cancel triggered from inside PointerUp does not reach
            // the same handler again.
            slot.Pressed = null;
            pressed.PointerUp(new UiPointer(slot.Id, position, ReferenceEquals(under, pressed)));
        }

        slot.WasDown = down;
        if (slot.Id == UiSystem.MousePointerId)
        {
            // While the button is down only the pressed handler can hover, and only with the
            // pointer over it. This reads slot.Pressed because the local copy predates a press
            // made in this call.
            var hover = down
                ? (ReferenceEquals(under, slot.Pressed) ? under : null)
                : (under is { AcceptsPointer: true } ? under : null);
            SetHover(slot, hover);
        }
    }

    void Cancel(PointerSlot slot)
    {
        var pressed = slot.Pressed;
        slot.Pressed = null;
        if (pressed is not null && IsAlive(pressed))
        {
            pressed.PointerCancel(slot.Id);
        }

        SetHover(slot, null);
        if (slot.Id == UiSystem.MousePointerId)
        {
            MouseOverUi = false;
        }
    }

    static void SetHover(PointerSlot slot, IPointerHandler? hover)
    {
        if (ReferenceEquals(hover, slot.Hover))
        {
            return;
        }

        var old = slot.Hover;
        // Stored before either call, so the slot is already up to date when handlers run; the old
        // one exits before the new one enters.
        slot.Hover = hover;
        if (old is not null && IsAlive(old))
        {
            old.PointerExit();
        }

        hover?.PointerEnter();
    }

    PointerSlot? SlotFor(int id)
    {
        PointerSlot? free = null;
        for (int i = 1; i < slots.Length; i++)
        {
            if (slots[i].InUse && slots[i].Id == id)
            {
                return slots[i];
            }

            // Remembers the first free slot but keeps searching, since the id may sit further on:
            // with slot 1 free and slot 2 holding id 7, id 7 gets slot 2. Null when all are taken,
            // and Route then ignores that touch.
            free ??= slots[i].InUse ? null : slots[i];
        }

        if (free is not null)
        {
            free.InUse = true;
            free.Id = id;
            free.WasDown = false;
            free.Pressed = null;
        }

        return free;
    }

    static IPointerHandler? HandlerOf(Graphic graphic, Canvas canvas)
    {
        for (var o = graphic.Owner; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // Handlers that are not running are passed over and the climb goes on; a running
                // one ends it even if it refuses the pointer. The canvas's own object is the last
                // one tried.
                if (components[i] is IPointerHandler handler and Behaviour { IsRunning: true })
                {
                    return handler;
                }
            }

            if (ReferenceEquals(o, canvas.Owner))
            {
                break;
            }
        }

        return null;
    }

    static bool IsAlive(IPointerHandler handler) => handler is not Component c || (!c.IsDestroyed && c is not Behaviour { IsRunning: false });
}
