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
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
            float width = 0f;
            foreach (char c in text)
            {
                width += UiSystem.Measurer.Advance(c, false) * FontSize;
            }

            strip.Rect.Place(UiAnchor.Bottom, new Vector2(0f, BottomGap), new Vector2(width + (2f * Padding), Height));
        }

        float fade = MathF.Min(shownFor / FadeIn, (seconds - shownFor) / FadeOut);
        group.Alpha = Math.Clamp(fade, 0f, 1f);
        root.SetActive(true);
    }

    public void Hide() => root.SetActive(false);
}
