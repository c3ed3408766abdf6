using System.Globalization;
using Quorvane.Game.Accounts;
using Quorvane.Game.Ads;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.DevTools;

/// <summary>
/// The developer panel's actions. Each is one call into the manager that owns the matter, if that exists.
/// </summary>
public sealed class DirectExecution : Component
{
    public void AddCoins(int amount) => CoinManager.Live?.AddCoin(amount);

    /// <summary>Clears only the store: what the managers hold in memory stays until the app restarts.</summary>
    public void ResetAllData()
    {
        Preferences.DeleteAll();
        Preferences.Flush();
        Log.Info("All Preferences cleared.");
    }

    public void ShowInterstitialRewardedAd()
    {
        if (AdInterstitialRewardedManager.Live is { } slot && slot.IsAdReady())
            slot.ShowRewardedInterstitialAd(_ => Log.Info("Give player reward here!"));
    }

    public void ShowRewardedAd()
    {
        if (AdRewardedManager.Live is { } slot && slot.IsAdReady())
            slot.ShowRewardedAd(LogReward);
    }

    public void UnlockAllRewardsAndTiers() => RewardManager.Live?.UnlockAllRewardsAndTiers();

    public void SignIn() => AuthManager.Live?.SignInWithPlatformAsync().Detach();

    /// <summary>Builds the cloud record and drops it, which is enough to stop there in a debugger.</summary>
    public void LogData() => PlayerDataManager.Live?.BuildPlayerData();

    public void ResetUpgrades() => UpgradeManager.Live?.ResetAllUpgrades();

    private static void LogReward(AdReward reward) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{reward.Type} reward of {reward.Amount} received!"));
}
