using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Ui;
using Torvel.Base;
using Torvel.SO;
using static Torvel.TorvelAdsData;

namespace Torvel;

/// <summary>The house icon ad and native ads, placed into the screen's own widgets.</summary>
public partial class TorvelAdsMediation
{
    /// <summary>Icon objects that already carry the tap action, so each gets it once.</summary>
    static readonly ConditionalWeakTable<SceneObject, object> IconsWithTap = new();

    /// <summary>Shows the house icon on <paramref name="icon"/> with the row's size, or hides it when the row has no icon or there is no picture.</summary>
    public void ShowIconAd(SceneObject icon, int sceneId)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (!Accepts(sceneId, out var row))
        {
            return;
        }

        this.sceneId = sceneId;
        var picture = Config!._icon;
        if (!row.iconAd._enable || picture is null)
        {
            icon.SetActive(false);
            return;
        }

        icon.SetActive(true);
        var image = icon.GetComponent<Image>();
        if (image is not null)
        {
            image.Texture = picture;
        }

        RectTransform.Of(icon).SizeDelta = row.iconAd._size;
        var button = icon.GetComponent<Button>() ?? icon.AddComponent<Button>();
        if (!IconsWithTap.TryGetValue(icon, out _))
        {
            IconsWithTap.Add(icon, button);
            button.Clicked.AddListener(static () => AdSequence.OpenUrl(AdSequence.Instance?._url ?? string.Empty));
        }
    }

    /// <summary>Hides the icon, unless ads are off altogether; no start-up check.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "An operation of the controller, bound to buttons.")]
    public void HideIconAd(SceneObject icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (Config is { hideAds: false })
        {
            icon.SetActive(false);
        }
    }

    /// <summary>Requests a native ad of the row's network into the widgets; nothing when the row has native ads off.</summary>
    public void ShowNativeAd(int sceneId, SceneObject registerObject, RawImage adIcon, RawImage adChoices, Label adHeadline, Label adCallToAction)
    {
        if (!Accepts(sceneId, out var row) || !row.nativeAd._enable)
        {
            return;
        }

        this.sceneId = sceneId;
        var adapter = NetworkInitialization.GetAdNetwork<NativeAdType, NativeBase>(row.nativeAd.sequence);
        if (adapter is null)
        {
            return;
        }

        nativeAdNetwork = adapter;
        adapter.LoadAd(registerObject, adIcon, adChoices, adHeadline, adCallToAction);
    }

    /// <summary>Hides the native ad of the last native request, whichever panel made it.</summary>
    public void HideNativeAd()
    {
        if (Config is { hideAds: false })
        {
            nativeAdNetwork?.HideAd();
        }
    }
}
