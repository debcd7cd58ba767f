/*
 * Fetches AdMob native ads and puts them into widgets that the caller supplies. Initialize builds
 * the loader and attaches the handlers. LoadAd stores the widgets and sends the request;
 * HandleLoaded later fills them, registers their objects with the ad and activates the container.
 * The widget fields link the two steps, so the latest LoadAd decides where an arriving ad goes.
 * HideAd deactivates the container and leaves the ad and the widgets as they are.
 */
using Engine.Core;
using Engine.Ui;
using Platform.Admob;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.Admob;

/// <summary>AdMob native ads: the delivered icon, AdChoices logo, headline and call to action go into the screen's widgets.</summary>
public class AdmobNativeAd : NativeBase
{
    UnifiedNativeAd? nativeAd;
    RawImage? adIcon;
    RawImage? adChoices;
    Label? adHeadline;
    Label? adCallToAction;
    AdLoader? adLoader;
    SceneObject? registerObject;
    NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AdmobConsent.InitializeSdk();
        Adconsent = consent;
        adLoader = AdLoader.Builder(id).ForUnifiedNativeAd().Build();
        adLoader.NativeAdLoaded += HandleLoaded;
        adLoader.AdFailedToLoad += HandleFailedToLoad;
        adLoader.NativeAdClicked += HandleClicked;
        adLoader.NativeAdImpression += HandleImpression;
    }

    public override void LoadAd(SceneObject registerObject, RawImage adIcon, RawImage adChoices, Label adHeadline, Label adCallToAction)
    {
        // Stored ahead of the request, because HandleLoaded takes the widgets from these fields
        // when the ad arrives.
        this.registerObject = registerObject;
        this.adIcon = adIcon;
        this.adChoices = adChoices;
        this.adHeadline = adHeadline;
        this.adCallToAction = adCallToAction;
        // Before Initialize there is no loader, so no request is sent.
        adLoader?.LoadAd(AdmobConsent.SetConsent(Adconsent));
        Logs.Info("Loading Admob Native Ad");
    }

    public override void HideAd()
    {
        // The field is null until the first LoadAd, and a hide may come before that.
        if (SceneObject.Exists(registerObject))
        {
            registerObject!.SetActive(false);
        }

        Logs.Info("Hiding Admob Native Ad");
    }

    void HandleLoaded(object? sender, NativeAdEventArgs e)
    {
        Logs.Info("Admob Native Ad Loaded");
        nativeAd = e.NativeAd;
        var icon = nativeAd.GetIconTexture();
        var choices = nativeAd.GetAdChoicesLogoTexture();
        string headline = nativeAd.GetHeadlineText();
        string callToAction = nativeAd.GetCallToActionText();

        // The screen may have gone with its scene while the ad was on its way.
        if (!Component.Exists(adIcon) || !Component.Exists(adChoices) || !Component.Exists(adHeadline) || !Component.Exists(adCallToAction) || !SceneObject.Exists(registerObject))
        {
            // One missing object out of the five is enough to stop here: nothing is filled,
            // registered or activated, so a partly filled ad does not appear.
            return;
        }

        adIcon!.Texture = icon;
        adChoices!.Texture = choices;
        adHeadline!.Text = headline;
        adCallToAction!.Text = callToAction;
        // Each part of the ad is tied to the scene object that displays it, so the calls take the
        // widget's Owner and not the widget itself.
        nativeAd.RegisterIconImageObject(adIcon.Owner);
        nativeAd.RegisterAdChoicesLogoObject(adChoices.Owner);
        nativeAd.RegisterHeadlineTextObject(adHeadline.Owner);
        nativeAd.RegisterCallToActionObject(adCallToAction.Owner);
        // Activated last, so that the container comes up with the new texts and textures already
        // in place.
        registerObject!.SetActive(true);
        Logs.Info("Showing Admob Native Ad");
    }

    void HandleFailedToLoad(object? sender, AdErrorEventArgs e) => Logs.Info("Admob Native Ad Failed to Load");

    void HandleClicked(object? sender, EventArgs e) => Logs.Info("Admob Native Ad clicked");

    void HandleImpression(object? sender, EventArgs e) => Logs.Info("Admob Native Ad Impression");
}
