using Engine.Hosting;

namespace Game.Level;

/// <summary>Whether the continue offer's ad is up in this frame by a replayed run's say (a replay shows no ads).</summary>
public interface IAdOfferHold : IEngineSystem
{
    bool OfferHeld { get; }
}
