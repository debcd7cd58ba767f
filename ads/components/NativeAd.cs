using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Ui;

namespace Torvel;

/// <summary>
/// A native-ad panel: enabling it hides the empty container and asks for an ad of its row into the four widgets;
/// disabling it hides the native ad of the last request.
/// </summary>
public class NativeAd : Behaviour
{
    public int SequenceID;
    public SceneObject? RegisterObject;
    public RawImage? adIcon;
    public RawImage? adChoices;
    public Label? adHeadline;
    public Label? adCallToAction;

    public void ShowNativeAd()
    {
        RegisterObject?.SetActive(false);
        var controller = TorvelAdsMediation.Instance;
        if (controller is not null && RegisterObject is not null && adIcon is not null && adChoices is not null && adHeadline is not null && adCallToAction is not null)
        {
            controller.ShowNativeAd(SequenceID, RegisterObject, adIcon, adChoices, adHeadline, adCallToAction);
        }
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Bound to buttons of the screen.")]
    public void HideNativeAd() => TorvelAdsMediation.Instance?.HideNativeAd();

    protected override void OnEnable()
    {
        if (TorvelAdsMediation.Instance is not null)
        {
            ShowNativeAd();
        }
    }

    protected override void OnDisable() => HideNativeAd();
}
