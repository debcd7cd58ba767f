namespace Engine.Ui;

/// <summary>One laid-out line of a label: characters [Start, End) and their width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
