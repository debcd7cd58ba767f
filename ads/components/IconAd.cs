using Engine.Core;

namespace Torvel;

/// <summary>An icon slot: shows the house icon of its row whenever its object is enabled, hides it when disabled.</summary>
public class IconAd : Behaviour
{
    /// <summary>The scene id whose row decides about the icon.</summary>
    public int SequenceIndex;

    public void ShowIconAd() => TorvelAdsMediation.Instance?.ShowIconAd(Owner, SequenceIndex);

    public void HideIconAd() => TorvelAdsMediation.Instance?.HideIconAd(Owner);

    protected override void OnEnable() => ShowIconAd();

    protected override void OnDisable() => HideIconAd();
}
