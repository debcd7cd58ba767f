/*
 * Holds the assets of one delivered native ad and tracks which scene objects display them. The
 * constructor fixes the assets, the game reads them through the getters and registers its objects,
 * and the first successful registration counts as the impression. Clicks and impressions travel
 * back to the AdLoader, whose events the game listens to.
 */
using Engine.Core;
using Engine.Rendering;
using Platform.AdSimulation;

namespace Platform.Admob;

/// <summary>A delivered simulated native ad: its assets, and the objects the screen registered for them.</summary>
public sealed class UnifiedNativeAd
{
    readonly AdLoader loader;
    readonly string adUnitId;
    readonly TextureImage icon;
    readonly TextureImage adChoices;
    readonly string headline;
    readonly string callToAction;
    /// <summary>
    /// Shared by the four kinds of registration, so an ad reports one impression however many
    /// objects are registered.
    /// </summary>
    bool impressionReported;

    internal UnifiedNativeAd(AdLoader loader, string adUnitId, int pick)
    {
        this.loader = loader;
        this.adUnitId = adUnitId;
        icon = TestAdArt.Icon(NetworkNames.Admob);
        adChoices = TestAdArt.AdChoicesLogo();
        // The pick wraps round each list separately: pick 5 gives "Block Harvest" (5 % 4 = 1) with
        // "Learn More" (5 % 3 = 2).
        headline = TestAdArt.Headline(NetworkNames.Admob, pick);
        callToAction = TestAdArt.CallToAction(pick);
    }

    public SceneObject? IconObject { get; private set; }

    public SceneObject? AdChoicesObject { get; private set; }

    public SceneObject? HeadlineObject { get; private set; }

    public SceneObject? CallToActionObject { get; private set; }

    public TextureImage GetIconTexture() => icon;

    public TextureImage GetAdChoicesLogoTexture() => adChoices;

    public string GetHeadlineText() => headline;

    public string GetCallToActionText() => callToAction;

    public bool RegisterIconImageObject(SceneObject target) => Register(target, "Icon", o => IconObject = o);

    public bool RegisterAdChoicesLogoObject(SceneObject target) => Register(target, "AdChoices", o => AdChoicesObject = o);

    public bool RegisterHeadlineTextObject(SceneObject target) => Register(target, "Headline", o => HeadlineObject = o);

    public bool RegisterCallToActionObject(SceneObject target) => Register(target, "CallToAction", o => CallToActionObject = o);

    /// <summary>A tap on one of the registered objects.</summary>
    public void Click() => AdmobNetwork.Raise(loader.ReportClick);

    /// <summary>
    /// Common path of the four Register methods: asset completes the name of the recorded call, and
    /// keep stores the target in the matching property, replacing an earlier one.
    /// </summary>
    bool Register(SceneObject target, string asset, Action<SceneObject> keep)
    {
        AdmobNetwork.Record("RegisterNative" + asset, adUnitId);
        // A null target is recorded and answered with false; it neither clears the stored object
        // nor counts as an impression.
        if (target is null)
        {
            return false;
        }

        keep(target);
        if (!impressionReported)
        {
            impressionReported = true;
            AdmobNetwork.Raise(loader.ReportImpression);
        }

        return true;
    }
}
