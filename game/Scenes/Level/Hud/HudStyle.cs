using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Level.Hud;

/// <summary>The in-level display's colours and its small building blocks.</summary>
public static class HudStyle
{
    public static readonly Color Backing = new(0.04f, 0.06f, 0.08f, 0.55f);
    public static readonly Color Accent = Color.FromBytes(255, 196, 56);
    public static readonly Color Health = Color.FromBytes(84, 214, 96);
    public static readonly Color Danger = Color.FromBytes(236, 64, 52);
    // Dark faces with a light rim read on sand, snow and the gun in hand alike.
    public static readonly Color Control = new(0.05f, 0.07f, 0.1f, 0.4f);
    public static readonly Color ControlEdge = new(1f, 1f, 1f, 0.7f);

    /// <summary>A rounded dark box placed at an anchor.</summary>
    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = Widgets.Image(parent, name, Backing, ImageShape.RoundedRectangle);
        box.CornerRadius = 10f;
        box.RaycastTarget = false;
        box.Rect.Place(anchor, position, size);
        return box;
    }

    /// <summary>A label placed at an anchor, bold with a shadow.</summary>
    public static Label Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Widgets.Label(parent, name, text, size, alignment);
        label.Bold = true;
        label.Wrap = false;
        label.Rect.Place(anchor, position, box);
        return label;
    }

    /// <summary>A round see-through control with a caption, placed at an anchor.</summary>
    public static Button RoundControl(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, float diameter)
    {
        var button = Widgets.Button(parent, name, caption, Control, diameter * 0.22f);
        button.Quiet = true;
        var face = (Image)button.TargetGraphic!;
        face.Shape = ImageShape.Circle;
        face.Rect.Place(anchor, position, new Vector2(diameter, diameter));
        var ring = Widgets.Image(button.Owner, "Ring", ControlEdge, ImageShape.Circle);
        ring.BorderWidth = 3f;
        ring.RaycastTarget = false;
        ring.Rect.Stretch();
        return button;
    }
}
