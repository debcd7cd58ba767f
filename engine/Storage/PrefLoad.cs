namespace Engine.Storage;

/// <summary>What opening the store's folder found: the values, the player's notice, and whether it may write there.</summary>
internal sealed record PrefLoad(Dictionary<string, PrefValue> Values, string? Notice, bool Writable);
