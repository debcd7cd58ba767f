using Engine.Core;
using Engine.Diagnostics;

namespace Torvel;

/// <summary>
/// The on-demand starter: starts the controller when its scene starts and at once asks the adapters to preload.
/// With automatic start-up the controller has started already, and its second start fails before the preload.
/// </summary>
public class TorvelAds : Behaviour
{
    protected override void Start()
    {
        var controller = TorvelAdsMediation.Instance;
        if (controller is null)
        {
            Log.Warning("TorvelAds: there is no ad controller to start.");
            return;
        }

        controller.Initialize();
        controller.LoadAds();
    }
}
