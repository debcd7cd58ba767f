using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A texture shown over the rectangle, or a window of it given by <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    TextureImage? texture;
    UiRect uvRect = new(0f, 0f, 1f, 1f);

    public TextureImage? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates ((0, 0) top left).</summary>
    public UiRect UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    protected override void BuildVertices(UiMesh target, UiRect area) =>
        ShapeBuilder.Build(target, area, new ShapeStyle(
            ImageShape.Rectangle, 0f, 0f, Color.ToColor32(), FillMethod.None, FillOrigin.Left, false, 1f, uvRect));
}
