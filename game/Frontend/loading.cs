using Engine.Core;
using Engine.Hosting;
using Game.Progress;
using Game.Scenes;

namespace Game.Frontend;

#pragma warning disable CS8981 // The design names the start-up component in lower case.

/// <summary>
/// The start-up scene's consent gate: with the privacy policy not yet accepted it shows the consent panel and
/// waits; once accepted (now or on an earlier run) it loads the menu 3 s of game time later.
/// </summary>
public sealed class loading : Behaviour
{
    const float MenuDelay = 3f;

    /// <summary>The consent panel: privacy text, the accept control and the policy link.</summary>
    public SceneObject policy = null!;

    public void load_menu() => Host.Scenes.Load(SceneBuildIndex.Menu);

    public void accept()
    {
        Host.Prefs.SetInt(ProgressKeys.PolicyIs, ProgressKeys.PolicyAccepted);
        GoToMenuSoon();
    }

    /// <summary>Opens the privacy policy in the browser; the panel stays.</summary>
    public void policy_func() => Host.Links.Open(FrontEndLinks.From(Host.Resources).StartupPrivacyPolicy);

    protected override void Start()
    {
        if (Host.Prefs.GetInt(ProgressKeys.PolicyIs) != ProgressKeys.PolicyAccepted)
        {
            policy.SetActive(true);
            return;
        }

        GoToMenuSoon();
    }

    void GoToMenuSoon()
    {
        policy.SetActive(false);

        // Set before the delay, which runs on game time: a player arriving from a frozen level still goes on.
        Clock.TimeScale = 1f;
        Schedule(nameof(load_menu), MenuDelay);
    }
}
