namespace Platform.Ovora;

/// <summary>Receives the Ovora service's news about every placement.</summary>
public interface IOvoraListener
{
    void OnReady(string placementId);

    void OnError(string message);

    void OnStarted(string placementId);

    void OnFinished(string placementId, ShowResult result);
}
