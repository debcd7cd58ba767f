namespace Engine.Ui;

/// <summary>An edge drawn behind a label's characters so they read over the 3D view.</summary>
public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
