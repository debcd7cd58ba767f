/*
 * Builds and drives the one strip that displays toasts. Create makes its canvas hidden;
 * PhoneActivity then calls Show on each frame with the text and the time elapsed. A new text is
 * measured and given a place clear of buttons, while the fade is worked out on every call. Hide
 * only deactivates the root, so the same view serves the next toast, and IsGone tells the owner
 * when the root was destroyed and a new view is needed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Platform.Toast;

/// <summary>
/// The toast on screen: a dark rounded strip with the text, at the bottom centre of the window, above every
/// canvas, fading in and out. It never catches the pointer and lives through scene loads.
/// </summary>
internal sealed class ToastView
{
    /// <summary>
    /// Lengths are in canvas units, which the canvas scale turns into pixels; the fades are in
    /// seconds.
    /// </summary>
    const float FontSize = 26f;
    const float Padding = 28f;
    const float Height = 58f;
    const float BottomGap = 72f;
    const float FadeIn = 0.15f;
    const float FadeOut = 0.3f;

    readonly SceneObject root;
    readonly WidgetGroup group;
    readonly Image strip;
    readonly Label label;

    ToastView(SceneObject root, WidgetGroup group, Image strip, Label label)
    {
        this.root = root;
        this.group = group;
        this.strip = strip;
        this.label = label;
    }

    public bool IsGone => root.IsDestroyed;

    /// <summary>The shown text, for tests and tools; empty while hidden.</summary>
    public string Text => root.ActiveSelf ? label.Text : string.Empty;

    public static ToastView Create()
    {
        var canvas = Widgets.Canvas("Toast", sortOrder: 32000);
        var root = canvas.Owner;
        root.KeepAcrossLoads();
        var group = root.AddComponent(new WidgetGroup { BlocksPointer = false, WantsPointer = false, Interactable = false });
        var strip = Widgets.Image(root, "Strip", new Color(0.13f, 0.13f, 0.14f, 0.92f), ImageShape.RoundedRectangle);
        // Half the height, 29, makes the ends semicircles.
        strip.CornerRadius = Height * 0.5f;
        strip.RaycastTarget = false;
        var label = Widgets.Label(strip.Owner, "Text", string.Empty, FontSize);
        label.Color = Color.White;
        label.Wrap = false;
        label.Rect.Stretch(Padding, 0f, Padding, 0f);
        root.SetActive(false);
        return new ToastView(root, group, strip, label);
    }

    public void Show(string text, float shownFor, float seconds)
    {
        root.SetActive(true);
        // A toast passes the same string on each frame, so comparing references is enough to skip
        // measuring and the search for a place, and the strip does not move while its toast is up.
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
            float width = 0f;
            foreach (char c in text)
            {
                // Advances are per unit of font size: a sum of 10 gives 260, and the padding on
                // both sides makes the strip 316 wide.
                width += UiSystem.Measurer.Advance(c, false) * FontSize;
            }

            PlaceClearOfButtons(new Vector2(width + (2f * Padding), Height));
        }

        // The smaller ramp wins. For a 2 second toast, alpha is 0.5 at 0.075 s and again at 1.85
        // s; in between both ramps pass 1 and the clamp holds it there.
        float fade = MathF.Min(shownFor / FadeIn, (seconds - shownFor) / FadeOut);
        group.Alpha = Math.Clamp(fade, 0f, 1f);
    }

    public void Hide() => root.SetActive(false);

    /// <summary>At the bottom centre, or the lowest place above it that covers no button the player can press.</summary>
    void PlaceClearOfButtons(Vector2 size)
    {
        var canvas = root.GetComponent<Canvas>()!;
        var host = canvas.Host;
        var ui = UiSystem.For(host);
        // Layout comes first because the search below compares against the buttons' screen bounds.
        ui.Layout();
        var screen = Vector2.Max(host.Input.ScreenSize, Vector2.One);
        float scale = canvas.ScaleFactor;
        // The largest gap that keeps the whole strip on the canvas: 662 on a canvas 720 high.
        float top = canvas.Size.Y - Height;
        float gap = BottomGap;
        // Climbs by half a strip, trying gaps of 72, 101, 130 and so on. If none is clear, or the
        // canvas is too low for the first, the Min below puts the strip at the top even if it
        // covers a button there.
        for (; gap <= top; gap += Height * 0.5f)
        {
            float width = size.X * scale;
            float bottomPixel = screen.Y - ui.ReservedBottom - (gap * scale);
            var area = new UiRect((screen.X - width) * 0.5f, bottomPixel - (size.Y * scale), width, size.Y * scale);
            if (!CoversAButton(ui, canvas, area))
            {
                break;
            }
        }

        strip.Rect.Place(UiAnchor.Bottom, new Vector2(0f, MathF.Min(gap, top)), size);
    }

    static bool CoversAButton(UiSystem ui, Canvas own, UiRect area)
    {
        foreach (var canvas in ui.Canvases)
        {
            // The toast's own canvas is no obstacle, and hidden canvases have nothing to press.
            if (ReferenceEquals(canvas, own) || !canvas.Owner.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var graphic in canvas.Graphics)
            {
                // Only a graphic with an interactable Button on the same object counts; plain
                // images and disabled buttons may be covered.
                if (graphic.Owner.ActiveInHierarchy && graphic.GetComponent<Button>() is { IsInteractable: true } && Overlap(graphic.Rect.ScreenBounds, area))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The comparisons are strict, so a rectangle ending at x = 100 does not overlap one starting
    /// there.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
