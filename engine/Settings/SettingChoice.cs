namespace Engine.Settings;

/// <summary>One choice of a choice setting: the name stored and typed on the command line, and what the panel shows.</summary>
public sealed record SettingChoice(string Name, string Label);
