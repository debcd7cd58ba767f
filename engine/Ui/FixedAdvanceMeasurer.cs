namespace Engine.Ui;

/// <summary>The headless estimate: every character half a font size wide (a space less, bold more).</summary>
public sealed class FixedAdvanceMeasurer : ITextMeasurer
{
    public static FixedAdvanceMeasurer Instance { get; } = new();

    public float LineHeight => 1.2f;

    public float Advance(char character, bool bold) => character == ' ' ? 0.3f : bold ? 0.55f : 0.5f;
}
