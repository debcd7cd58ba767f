namespace Torvel.Base;

/// <summary>The contract of a rewarded adapter, and the notifications all rewarded adapters share.</summary>
public abstract class RewardedBase
{
    public delegate void AdCompleted();

    public delegate void AdLoaded();

    /// <summary>Raised when the user has earned the reward; the controller is its receiver.</summary>
    public static AdCompleted? OnAdCompleted
    {
        get => AdsState.Current.AdCompleted;
        set => AdsState.Current.AdCompleted = value;
    }

    /// <summary>Raised when a rewarded ad is ready.</summary>
    public static AdLoaded? OnAdLoaded
    {
        get => AdsState.Current.AdLoaded;
        set => AdsState.Current.AdLoaded = value;
    }

    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);

    public abstract void LoadAd();

    public abstract void ShowAd();

    public abstract bool isAdLoaded();

    protected static void RaiseAdLoaded() => OnAdLoaded?.Invoke();

    protected static void RaiseAdCompleted() => OnAdCompleted?.Invoke();

    /// <summary>Tests start with no receivers.</summary>
    internal static void ClearReceivers()
    {
        OnAdCompleted = null;
        OnAdLoaded = null;
    }
}
