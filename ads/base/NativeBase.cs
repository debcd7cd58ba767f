using Engine.Core;
using Engine.Ui;

namespace Torvel.Base;

/// <summary>The contract of a native-ad adapter.</summary>
public abstract class NativeBase
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);

    /// <summary>Requests an ad into the screen's widgets; the container shows when the ad has arrived.</summary>
    public abstract void LoadAd(SceneObject registerObject, RawImage adIcon, RawImage adChoices, Label adHeadline, Label adCallToAction);

    public abstract void HideAd();
}
