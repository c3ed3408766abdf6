namespace Quorvane.Game.Ads;

/// <summary>A slot whose ads pay the viewer who stays to the end.</summary>
public abstract class RewardedAdSlot<TSelf> : AdSlot<TSelf> where TSelf : RewardedAdSlot<TSelf>
{
    private protected RewardedAdSlot(AdFormat format, string adUnitId, AdSlotMessages messages)
        : base(format, adUnitId, messages)
    {
    }

    public bool IsAdReady() => ReadyAd is not null;

    /// <summary>Shows the held ad. If none is ready, neither callback is ever called.</summary>
    /// <param name="onAdGone">Called once when the ad closes or fails to show, rewarded or not.</param>
    private protected void Show(Action<AdReward>? onUserEarnedReward, Action? onAdGone)
    {
        if (AdToShow() is not { } ad)
        {
            AdNotices.ExplainAbsence();
            return;
        }

        ad.OnClosed += onAdGone;
        ad.OnFailedToShow += _ => onAdGone?.Invoke();
        ad.Show(reward =>
        {
            Log.Info("User earned reward.");
            onUserEarnedReward?.Invoke(reward);
        });
    }
}
