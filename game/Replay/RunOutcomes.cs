using Game.Level;

namespace Game.Replay;

/// <summary>Reads how the level in play stands: a final panel showing decides it.</summary>
public static class RunOutcomes
{
    public static RunOutcome Now()
    {
        if (gamePlayManager.instance is not { IsDestroyed: false } m)
        {
            return RunOutcome.Unfinished;
        }

        return m.levelComplete is { ActiveSelf: true } ? RunOutcome.Won
            : m.levelFail is { ActiveSelf: true } ? RunOutcome.Lost
            : RunOutcome.Unfinished;
    }
}
