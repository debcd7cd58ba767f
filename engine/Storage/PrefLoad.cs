namespace Engine.Storage;

/// <summary>
/// What opening the store's folder found: the values, the player's notice, whether it may write there (and why
/// not), and whether the values differ from the file so that the first flush must write them.
/// </summary>
internal sealed record PrefLoad(Dictionary<string, PrefValue> Values, string? Notice, SaveTrouble Blocked, bool Rewrite);
