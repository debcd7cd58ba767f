/*
 * Records each request except listener removal, then acts on the state shared through Service. A
 * placement must be loaded after Initialize to enter the Ready set, and a successful Show takes it
 * out again, so each showing needs its own load. Outcomes go to the listeners, not to the caller:
 * start and finish are posted for a later frame, while load answers are passed on as they arrive.
 */
using Platform.AdSimulation;

namespace Platform.Ovora;

/// <summary>
/// The simulated Ovora ad service: one game id, placements loaded and shown by name, and listeners that hear of
/// every placement. A placement whose name contains "rewarded" plays as a rewarded video, any other as a
/// skippable video.
/// </summary>
public static class OvoraAds
{
    public static bool IsInitialized => Service.State.Initialized;

    public static void Initialize(string gameId)
    {
        Service.Record("Initialize", gameId);
        var state = Service.State;
        state.Initialized = true;
        state.GameId = gameId ?? string.Empty;
    }

    public static void SetMetaData(MetaData metaData)
    {
        ArgumentNullException.ThrowIfNull(metaData);
        Service.Record("SetMetaData", metaData.Category, metaData.Values);
    }

    public static void AddListener(IOvoraListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Service.Record("AddListener", listener.GetType().Name);
        // A listener added twice is kept once, so it hears each piece of news once.
        if (!Service.State.Listeners.Contains(listener))
        {
            Service.State.Listeners.Add(listener);
        }
    }

    public static void RemoveListener(IOvoraListener listener) => Service.State.Listeners.Remove(listener);

    /// <summary>
    /// Each check is itself written to the request log, so polling adds entries there.
    /// </summary>
    public static bool IsReady(string placementId)
    {
        Service.Record("IsReady", placementId);
        return Service.State.Ready.Contains(placementId);
    }

    public static void Load(string placementId)
    {
        Service.Record("Load", placementId);
        if (!IsInitialized)
        {
            Service.Tell(l => l.OnError(Service.NotInitialized));
            return;
        }

        Service.Simulator.AnswerLoad(
            Service.Settings,
            Service.Errors,
            () =>
            {
                // Marked ready before the listeners are told, so one that calls Show from OnReady
                // finds the placement.
                Service.State.Ready.Add(placementId);
                Service.TellNow(l => l.OnReady(placementId));
            },
            error => Service.TellNow(l => l.OnError($"{placementId}: {error}")));
    }

    public static void Show(string placementId)
    {
        Service.Record("Show", placementId);
        var simulator = Service.Simulator;
        if (!Service.State.Ready.Contains(placementId))
        {
            Service.Tell(l => l.OnFinished(placementId, ShowResult.Failed));
            return;
        }

        // Ignores case: "myRewardedAd" runs for RewardedSeconds, "video" for InterstitialSeconds.
        bool rewarded = placementId.Contains("rewarded", StringComparison.OrdinalIgnoreCase);
        var ad = simulator.Screen.Open(
            NetworkNames.Ovora,
            rewarded ? AdFormat.Rewarded : AdFormat.Interstitial,
            placementId,
            rewarded ? Service.Settings.RewardedSeconds : Service.Settings.InterstitialSeconds,
            watched: null,
            closed: watched => Service.Tell(l => l.OnFinished(placementId, watched ? ShowResult.Finished : ShowResult.Skipped)));
        // When the screen opens no ad, the placement stays in Ready and can be shown later without
        // a new load.
        if (ad is null)
        {
            Service.Tell(l => l.OnFinished(placementId, ShowResult.Failed));
            return;
        }

        Service.State.Ready.Remove(placementId);
        Service.Tell(l => l.OnStarted(placementId));
    }
}
