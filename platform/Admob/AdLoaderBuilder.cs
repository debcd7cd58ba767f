namespace Platform.Admob;

/// <summary>Sets up an <see cref="AdLoader"/> for one ad unit.</summary>
public sealed class AdLoaderBuilder
{
    readonly string adUnitId;
    bool unifiedNative;

    internal AdLoaderBuilder(string adUnitId)
    {
        this.adUnitId = adUnitId ?? string.Empty;
    }

    public AdLoaderBuilder ForUnifiedNativeAd()
    {
        unifiedNative = true;
        return this;
    }

    public AdLoader Build() => new(adUnitId, unifiedNative);
}
