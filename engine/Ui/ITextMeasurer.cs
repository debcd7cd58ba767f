namespace Engine.Ui;

/// <summary>Character widths of the font that draws labels; the desktop measures its real font, headless uses an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    float Advance(char character, bool bold);

    /// <summary>Distance between baselines, as a fraction of the font size.</summary>
    float LineHeight { get; }
}
