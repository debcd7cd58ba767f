using Engine.Core;

namespace Game.Scenes.Startup;

/// <summary>Keeps the loading line away while the consent panel waits: nothing loads until the player accepts.</summary>
internal sealed class LoadingBehindConsent : Behaviour
{
    public SceneObject Consent = null!;
    public SceneObject Line = null!;

    protected override void LateUpdate()
    {
        bool show = !Consent.ActiveSelf;
        if (Line.ActiveSelf != show)
        {
            Line.SetActive(show);
        }
    }
}
