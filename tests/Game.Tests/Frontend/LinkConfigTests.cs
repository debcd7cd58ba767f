/*
 * Checks that link addresses can be replaced by a JSON resource and that only web addresses are
 * opened. Each test writes, or leaves out, the resource in a temporary folder of its own. Two
 * tests read the links directly; the other goes through the real menu button and looks at the
 * recording launcher and the log.
 */
using Engine.Platform;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>The front end's link addresses as configuration: a resource replaces defaults, and only web addresses open.</summary>
public sealed class LinkConfigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case an empty
    /// folder that Dispose removes.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"fps-links-{Guid.NewGuid():N}");

    public LinkConfigTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_resource_replaces_the_addresses_it_names_and_keeps_the_defaults_of_the_others()
    {
        // MoreGames is a usable string and GamePage is a number. The wrong type must fall back to
        // the default, just like the key that is missing.
        File.WriteAllText(Path.Combine(folder, FrontEndLinks.ResourceName + ".json"), """{ "MoreGames": "https://games.example.org/list", "GamePage": 7 }""");

        var links = FrontEndLinks.From(new ResourceLibrary(folder));

        Assert.Equal("https://games.example.org/list", links.MoreGames);
        Assert.Equal(FrontEndLinks.Defaults.GamePage, links.GamePage);
        Assert.Equal(FrontEndLinks.Defaults.StartupPrivacyPolicy, links.StartupPrivacyPolicy);
    }

    /// <summary>
    /// The last address starts as a valid web address but carries a line break and more text, so
    /// checking the start alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://ok.example/\n--evil")]
    public void A_configured_address_that_is_no_web_address_is_not_opened_by_its_button(string address)
    {
        // The serializer escapes the line break, so the file stays valid JSON and the address
        // itself is what gets judged.
        File.WriteAllText(Path.Combine(folder, FrontEndLinks.ResourceName + ".json"), System.Text.Json.JsonSerializer.Serialize(new { MenuPrivacyPolicy = address }));
        using var front = FrontHost.AtStartup(p => p.SetInt(Game.Progress.ProgressKeys.PolicyIs, 1), resources: folder);
        // With the policy already accepted, 3.2 seconds carry the start-up scene on to the menu
        // without a tap.
        front.Run(3.2f);

        front.Tap("Main Canvas/Main Menu Screen/Privacy");

        Assert.Empty(front.Links.Opened);
        // The log line proves the tap reached the link code; an empty launcher list alone would
        // also fit a button that did nothing.
        Assert.True(front.Host.Log.Contains("Link not opened"));
    }

    [Fact]
    public void Without_the_resource_the_defaults_are_web_addresses_and_two_privacy_pages_differ()
    {
        var links = FrontEndLinks.From(new ResourceLibrary(folder));

        Assert.Same(FrontEndLinks.Defaults, links);
        Assert.All(new[] { links.StartupPrivacyPolicy, links.GamePage, links.MoreGames, links.MenuPrivacyPolicy }, a => Assert.NotNull(LinkOpener.Normalise(a)));
        Assert.NotEqual(links.StartupPrivacyPolicy, links.MenuPrivacyPolicy);
    }
}
