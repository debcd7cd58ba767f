using Engine.Rendering;

namespace Engine.Ui;

/// <summary>What an image's triangles are made from: its shape, border, colour, fill and texture window.</summary>
internal readonly record struct ShapeStyle(
    ImageShape Shape,
    float CornerRadius,
    float BorderWidth,
    Color32 Color,
    FillMethod Fill,
    FillOrigin Origin,
    bool Clockwise,
    float Amount,
    UiRect UvRect);
