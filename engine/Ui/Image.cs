using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A coloured shape (rectangle, rounded rectangle, circle), solid or as a border, optionally textured,
/// showing the part given by its fill amount (bars, countdown rings).
/// </summary>
public sealed class Image : Graphic
{
    ImageShape shape;
    float cornerRadius = 12f;
    float borderWidth;
    TextureImage? texture;
    FillMethod fillMethod;
    FillOrigin fillOrigin;
    bool fillClockwise = true;
    float fillAmount = 1f;

    public ImageShape Shape
    {
        get => shape;
        set => SetField(ref shape, value);
    }

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => SetField(ref cornerRadius, MathF.Max(value, 0f));
    }

    /// <summary>Above 0, only a border of this width is drawn.</summary>
    public float BorderWidth
    {
        get => borderWidth;
        set => SetField(ref borderWidth, MathF.Max(value, 0f));
    }

    /// <summary>A picture stretched over the rectangle, tinted by the colour.</summary>
    public TextureImage? Texture
    {
        get => texture;
        set
        {
            if (!ReferenceEquals(texture, value))
            {
                texture = value;
                SetVerticesDirty();
            }
        }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetField(ref fillMethod, value);
    }

    /// <summary>The side a bar grows from (left or right, bottom or top), or where a radial sweep starts.</summary>
    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => SetField(ref fillOrigin, value);
    }

    /// <summary>Direction of a radial sweep.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => SetField(ref fillClockwise, value);
    }

    /// <summary>The shown part, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => SetField(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public override bool ContainsLocalPoint(Vector2 local) => ShapeBuilder.Contains(Rect.Rect, shape, local);

    protected override void BuildVertices(UiMesh target, UiRect area) =>
        ShapeBuilder.Build(target, area, new ShapeStyle(
            shape, cornerRadius, borderWidth, Color.ToColor32(), fillMethod, fillOrigin, fillClockwise, fillAmount, new UiRect(0f, 0f, 1f, 1f)));
}
