namespace Kit.Enemies;

/// <summary>What a fighting soldier is doing beyond standing and firing (see <see cref="SoldierTactics"/>).</summary>
public enum TacticMove
{
    None,

    /// <summary>Swinging out to the player's side instead of coming straight in.</summary>
    Flank,

    /// <summary>Shot at: running to cover, hiding, then peeking out.</summary>
    Cover,

    /// <summary>Pushing a camper out of their spot, from one side of two.</summary>
    Push,
}
