using Engine.Core;

namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>Reserved for a house interstitial adapter; nothing here reads or writes it.</summary>
    public struct Torvel
    {
        public SceneObject? Interstitial;
        public bool isLoaded;
    }
}
