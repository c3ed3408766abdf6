namespace Quorvane.Game.Ads;

/// <summary>The long rewarded advertisement: the coin bonus and the upgrade screen's long offer.</summary>
public sealed class AdRewardedManager()
    : RewardedAdSlot<AdRewardedManager>(AdFormat.Rewarded, BuildSettings.RewardedAdUnitId, Messages)
{
    private static readonly AdSlotMessages Messages = new(
        Loading: "Loading the rewarded ad.",
        LoadFailed: "Rewarded ad failed to load: ",
        Loaded: "Rewarded ad loaded successfully.",
        NotReady: "Rewarded ad not ready.");

    public void LoadRewardedAd() => Load();

    /// <inheritdoc cref="RewardedAdSlot{TSelf}.Show"/>
    public void ShowRewardedAd(Action<AdReward>? onUserEarnedReward = null, Action? onAdGone = null) =>
        Show(onUserEarnedReward, onAdGone);
}
