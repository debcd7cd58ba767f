using Engine.Hosting;

namespace Game.Level;

/// <summary>Told when a watched ad grants the continue; the run's recorder keeps it, so a replay grants it too.</summary>
public interface IAdContinueNote : IEngineSystem
{
    void NoteAdContinue();
}
