using System.Text.Json;
using Engine.Platform;

namespace Game.Frontend;

/// <summary>
/// The front end's outbound addresses, configuration values of the build: compiled-in defaults, each replaced by the
/// string of the same name in the resource "Front End Links" when that resource has one. The link opener still
/// refuses anything that is not an http or https address.
/// </summary>
public sealed record FrontEndLinks(string StartupPrivacyPolicy, string GamePage, string MoreGames, string MenuPrivacyPolicy)
{
    public const string ResourceName = "Front End Links";

    /// <summary>The game's page is the store page the level's rate panel opens too.</summary>
    public static FrontEndLinks Defaults { get; } = new(
        "https://www.example.com/torvel-strike/privacy-policy",
        Level.LevelLinks.StorePage,
        "https://www.example.com/torvel-games",
        "https://www.example.com/torvel-games/privacy");

    /// <summary>The addresses of this build, read from the resources when asked for (links are pressed rarely).</summary>
    public static FrontEndLinks From(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        using var json = resources.LoadJson(ResourceName);
        if (json is null || json.RootElement.ValueKind != JsonValueKind.Object)
        {
            return Defaults;
        }

        var root = json.RootElement;
        return new FrontEndLinks(
            Read(root, nameof(StartupPrivacyPolicy), Defaults.StartupPrivacyPolicy),
            Read(root, nameof(GamePage), Defaults.GamePage),
            Read(root, nameof(MoreGames), Defaults.MoreGames),
            Read(root, nameof(MenuPrivacyPolicy), Defaults.MenuPrivacyPolicy));
    }

    static string Read(JsonElement root, string name, string fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? fallback : fallback;
}
