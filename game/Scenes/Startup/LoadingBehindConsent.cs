using Engine.Core;

namespace Game.Scenes.Startup;

/// <summary>Keeps the loading line away while the consent panel waits: nothing loads until the player accepts.</summary>
internal sealed class LoadingBehindConsent : Behaviour
{
    public SceneObject consent = null!;
    public SceneObject line = null!;

    protected override void LateUpdate()
    {
        bool show = !consent.ActiveSelf;
        if (line.ActiveSelf != show)
        {
            line.SetActive(show);
        }
    }
}
