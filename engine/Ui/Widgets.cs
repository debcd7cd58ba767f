/*
 * Builds user-interface object trees in code, setting sizes, corner radii and colours itself.
 * Every widget below a canvas starts in Make, which creates a child object and its RectTransform;
 * Image and Label each put one graphic on such an object. Panel, Button, Slider, Toggle and
 * Joystick combine those pieces, and the last four then add the interactive component to the root
 * object and hand it references to the parts. The class keeps no state, so the returned component
 * is the caller's way to reach the new tree through its Owner.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Makes ready-to-use widget objects in the game's drawn look (rounded shapes, no pictures).
/// Each returns its main component; place it with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class Widgets
{
    /// <summary>A screen overlay canvas laid out at 1280×720 and fitted to the window.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        // No parent is given, unlike WorldCanvas. Only the sort order is set below, so the layout
        // size comes from the Canvas component's own defaults.
        var o = new SceneObject(name);
        RectTransform.Of(o);
        var canvas = o.AddComponent(new Canvas());
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A small canvas that follows <paramref name="parent"/> in the world, <paramref name="size"/> canvas units big.</summary>
    public static Canvas WorldCanvas(SceneObject parent, string name, Vector2 size, float worldUnitsPerUnit)
    {
        var o = new SceneObject(name, parent);
        // Measured in canvas units: a width of 200 at 0.01 world units per unit spans 2 in the
        // world.
        RectTransform.Of(o).SizeDelta = size;
        var canvas = o.AddComponent(new Canvas());
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.WorldUnitsPerUnit = worldUnitsPerUnit;
        return canvas;
    }

    public static Image Image(SceneObject parent, string name, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        // After `new`, the name Image means the component type; called without it, as in Panel, it
        // means this method. Label works the same way.
        var image = Make(parent, name).AddComponent(new Image());
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    /// <summary>A rounded panel that fills its parent.</summary>
    public static Image Panel(SceneObject parent, string name, Color color, float cornerRadius = 18f)
    {
        var image = Image(parent, name, color, ImageShape.RoundedRectangle);
        image.CornerRadius = cornerRadius;
        image.Rect.Stretch();
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, float fontSize = 24f, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Make(parent, name).AddComponent(new Label());
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a bold caption filling it.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Color color, float fontSize = 26f)
    {
        // The background's object is also the button's root, so the name and size set here belong
        // to the whole button.
        var background = Image(parent, name, color, ImageShape.RoundedRectangle);
        background.CornerRadius = 14f;
        background.Rect.SizeDelta = new Vector2(220f, 64f);
        var button = background.Owner.AddComponent(new Button());
        button.TargetGraphic = background;
        var label = Label(background.Owner, "Caption", caption, fontSize);
        label.Bold = true;
        label.Overflow = TextOverflow.Shrink;
        label.Wrap = false;
        // The insets leave the caption 200×56 of the default 220×64; a longer caption shrinks on
        // its single line.
        label.Rect.Stretch(10f, 4f, 10f, 4f);
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill from the left and a round handle.</summary>
    public static Slider Slider(SceneObject parent, string name, float min, float max, float value, Color track, Color fill)
    {
        var o = Make(parent, name);
        o.Rect().SizeDelta = new Vector2(320f, 36f);
        var background = Image(o, "Background", track, ImageShape.RoundedRectangle);
        background.CornerRadius = 9f;
        // Insets of 9 cut the 36-high slider to an 18-high track, so the radius of 9 gives fully
        // round ends.
        background.Rect.Stretch(0f, 9f, 0f, 9f);
        var fillArea = Make(o, "Fill Area").Rect().Stretch(0f, 9f, 0f, 9f);
        var fillImage = Image(fillArea.Owner, "Fill", fill, ImageShape.RoundedRectangle);
        fillImage.CornerRadius = 9f;
        // Lets the pointer pass through the fill to the track behind it.
        fillImage.RaycastTarget = false;
        // The inset of 18 is half the handle's width of 36, so a handle centred on either end
        // stays within the slider.
        var slideArea = Make(o, "Handle Slide Area").Rect().Stretch(18f, 0f, 18f, 0f);
        var handle = Image(slideArea.Owner, "Handle", Color.White, ImageShape.Circle);
        handle.Rect.SizeDelta = new Vector2(36f, 0f);
        var slider = o.AddComponent(new Slider());
        slider.TargetGraphic = handle;
        slider.FillRect = fillImage.Rect;
        slider.HandleRect = handle.Rect;
        slider.FillRect.SizeDelta = Vector2.Zero;
        slider.MinValue = min;
        slider.MaxValue = max;
        // Comes last, once the range and both rects are in place, and sets the starting value
        // without telling listeners.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A rounded box with a check shape shown while on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, bool isOn, Color box, Color check)
    {
        var background = Image(parent, name, box, ImageShape.RoundedRectangle);
        background.CornerRadius = 8f;
        background.Rect.SizeDelta = new Vector2(44f, 44f);
        var mark = Image(background.Owner, "Checkmark", check, ImageShape.RoundedRectangle);
        mark.CornerRadius = 5f;
        mark.RaycastTarget = false;
        // Leaves a 26×26 mark centred in the 44×44 box.
        mark.Rect.Stretch(9f, 9f, 9f, 9f);
        var toggle = background.Owner.AddComponent(new Toggle());
        toggle.TargetGraphic = background;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Checkmark = mark;
        return toggle;
    }

    /// <summary>A round stick area with a round handle as its first child.</summary>
    public static ScreenJoystick Joystick(SceneObject parent, string name, float diameter, Color area, Color handle)
    {
        var background = Image(parent, name, area, ImageShape.Circle);
        background.Rect.SizeDelta = new Vector2(diameter, diameter);
        var knob = Image(background.Owner, "Handle", handle, ImageShape.Circle);
        // The handle scales with the area: a diameter of 200 gives a handle of 84.
        knob.Rect.SizeDelta = new Vector2(diameter * 0.42f, diameter * 0.42f);
        var stick = background.Owner.AddComponent(new ScreenJoystick());
        // The target graphic is the handle, not the area that carries the component.
        stick.TargetGraphic = knob;
        return stick;
    }

    static SceneObject Make(SceneObject parent, string name)
    {
        // Checked before the object is created, so a null parent throws and leaves no stray object
        // behind.
        ArgumentNullException.ThrowIfNull(parent);
        var o = new SceneObject(name, parent);
        RectTransform.Of(o);
        return o;
    }

    static RectTransform Rect(this SceneObject o) => RectTransform.Of(o);
}
