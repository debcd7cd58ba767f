using Engine.Animation;
using Engine.Core;
using Torvel;

namespace Game.Level;

/// <summary>
/// The continue offer's rewarded ad: asks for one with the level screens' scene id and grants the continue when it
/// completes while the offer is still open. While the ad is up, the offer's countdown stands still.
/// </summary>
public sealed class RewardedContinueOffer : Behaviour
{
    RewardedContinue? reward;
    Animator? countdown;

    /// <summary>Whether the last watch request reached an ad controller.</summary>
    public bool Requested { get; private set; }

    public void Watch()
    {
        reward ??= new RewardedContinue(
            () => Owner.ActiveInHierarchy && !gamePlayManager.instance.IsLevelFailed,
            () =>
            {
                Host.GetSystem<IAdContinueNote>()?.NoteAdContinue();
                gamePlayManager.instance.rewardedVideo();
            });
        Requested = reward.Request(LevelAds.SceneId);
    }

    /// <summary>The offer's countdown stands still: its ad is up, or a replay says it was.</summary>
    public bool CountdownHeld => reward is { HoldsOffer: true } || Host.GetSystem<IAdOfferHold>() is { OfferHeld: true };

    protected override void Awake() => countdown = GetComponent<Animator>();

    protected override void Update()
    {
        if (countdown is not null)
        {
            countdown.Speed = CountdownHeld ? 0f : 1f;
        }
    }

    protected override void OnDisable()
    {
        reward?.Withdraw();
        if (countdown is not null)
        {
            countdown.Speed = 1f;
        }
    }

    protected override void OnDestroy() => reward?.Withdraw();
}
