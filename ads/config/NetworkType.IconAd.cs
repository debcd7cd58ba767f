using System.Numerics;

namespace Torvel.Base;

public partial class NetworkType
{
    public struct IconAd
    {
        public bool _enable;

        /// <summary>Width then height of the icon, in user-interface units.</summary>
        public Vector2 _size;
    }
}
