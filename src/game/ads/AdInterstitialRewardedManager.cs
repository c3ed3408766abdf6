/*
 * Binds the rewarded slot to the rewarded interstitial format, its ad unit and its log texts,
 * while the base classes do the loading, showing and reloading.
 */
namespace Quorvane.Game.Ads;

/// <summary>The short rewarded advertisement: after a death, and the upgrade screen's short offer.</summary>
public sealed class AdInterstitialRewardedManager() : RewardedAdSlot<AdInterstitialRewardedManager>(
    AdFormat.RewardedInterstitial, BuildSettings.RewardedInterstitialAdUnitId, Messages)
{
    /// <summary>
    /// Closed and ShowFailed stay null, so the slot reloads after either event without logging it.
    /// </summary>
    private static readonly AdSlotMessages Messages = new(
        Loading: "Loading the rewarded interstitial ad.",
        LoadFailed: "Failed to load rewarded interstitial ad: ",
        Loaded: "Rewarded interstitial ad loaded successfully.",
        NotReady: "Rewarded interstitial ad not ready.");

    public void LoadRewardedInterstitialAd() => Load();

    /// <inheritdoc cref="RewardedAdSlot{TSelf}.Show"/>
    public void ShowRewardedInterstitialAd(Action<AdReward>? onUserEarnedReward = null, Action? onAdGone = null) =>
        Show(onUserEarnedReward, onAdGone);
}
