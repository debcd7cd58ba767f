namespace Engine.Settings;

/// <summary>How a setting is shown and stored: a switch (stored as 0 or 1), a number in a range (stored as a
/// float), or one of a list of named choices (stored as the choice's name, so reordering the list loses nothing).</summary>
public enum SettingKind
{
    Toggle,
    Range,
    Choice,
}
