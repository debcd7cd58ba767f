using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the player's camera. The most recently enabled one hears; with none,
/// spatial sources are heard flat.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioMixer.Of(Owner.Host!).AddListener(this);

    protected internal override void OnDisable() => Owner.Host?.GetSystem<AudioMixer>()?.RemoveListener(this);
}
