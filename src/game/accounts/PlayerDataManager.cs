using System.Globalization;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Accounts;

/// <summary>
/// Copies progress to the cloud and back, only ever on request. The record is flat, an item to a stored key, and a load
/// overwrites without merging.
/// </summary>
public sealed class PlayerDataManager : PersistentManager<PlayerDataManager>
{
    private const string CloudKey = GamePrefKeys.PlayerInfo.CloudKey;
    private const string CoinsKey = GamePrefKeys.Coins.PlayerCoinsKey;
    private const string LastSaveDateKey = GamePrefKeys.PlayerInfo.LastSaveDate;

    /// <summary>The upgrades whose levels the record carries.</summary>
    public List<UpgradeData> upgradeList = [];

    /// <summary>
    /// Raised with true after a save, and after a loaded record was applied. A failure raises nothing.
    /// </summary>
    public event Action<bool>? OnSaveComplete;

    private ICloudStore Cloud => World.Online.Backend.Cloud;

    public Dictionary<string, object> BuildPlayerData()
    {
        var record = new Dictionary<string, object>
        {
            [CoinsKey] = LongPreferences.Get(CoinsKey, 0),
            [LastSaveDateKey] = SaveDates.Now(),
        };
        var waveKeys = Enumerable.Range(1, TierManager.Required.maxTier).Select(GamePrefKeys.Tiers.GetHighestWaveKey);
        var levelKeys = upgradeList.Select(upgrade => GamePrefKeys.Upgrades.GetKey(upgrade.upgradeName));
        foreach (var key in waveKeys.Concat(levelKeys))
            record[key] = Preferences.GetInt(key);
        return record;
    }

    public void SavePlayerData() => SaveAsync().Detach();

    public void LoadPlayerData() => LoadAsync().Detach();

    /// <summary>
    /// The record holds no rewards. Entering again every wave that the player reached grants them anew.
    /// </summary>
    private static void ReplayMilestones(string key, int highestWave)
    {
        var tierText = key.Replace(GamePrefKeys.Tiers.HighestWavePrefix, "", StringComparison.Ordinal);
        if (!int.TryParse(tierText, CultureInfo.InvariantCulture, out var tier))
            return;

        var lastEntered = Math.Min(highestWave, TierManager.Required.WavesPerTier) + 1;
        for (var wave = 1; wave <= lastEntered; wave++)
            RewardManager.Required.TryUnlockRewardForWaveAndTier(wave, tier);
    }

    private async Task SaveAsync()
    {
        try
        {
            await Cloud.SaveAsync(BuildPlayerData());
            Preferences.SetString(LastSaveDateKey, SaveDates.Now());
            Preferences.Flush();
            AnnounceCompletion("Save");
            Log.Info("✅ Flat player data saved to cloud.");
            World.Notices.Clear(NoticeTopic.Request);
        }
        catch (Exception exception)
        {
            Log.Error($"❌ Failed to save flat player data to cloud: {exception.Message}");
            Tell("Saving to the cloud has failed.");
        }
    }

    private async Task LoadAsync()
    {
        try
        {
            if (await Cloud.LoadAllAsync() is not { Count: > 0 } items)
            {
                Tell("There is no cloud save to load yet.");
                return;
            }

            Log.Info("✅ Player data loaded from cloud.");
            ApplyPlayerDataToLocal(items);
            Tell("Your cloud save has been loaded.");
        }
        catch (Exception exception)
        {
            Log.Error($"❌ Failed to load player data from cloud: {exception.Message}");
            Tell("Loading from the cloud has failed.");
        }
    }

    private void Tell(string outcome) => World.Notices.Show(NoticeTopic.Request, outcome);

    private void ApplyPlayerDataToLocal(IReadOnlyDictionary<string, CloudItem> items)
    {
        var record = CloudRecord.Read(items);
        foreach (var (key, value) in record.Numbers)
        {
            if (CloudRecord.IsHighestWave(key))
            {
                Preferences.SetInt(key, value);
                ReplayMilestones(key, value);
            }
            else
            {
                UpgradeManager.Required.SetLevel(key[GamePrefKeys.Upgrades.Prefix.Length..], value);
            }
        }

        if (record.SaveDate is not null)
            StoreSaveDate(record.SaveDate);

        // Last, so that the coin rewards of the replay are not paid on top of the saved balance.
        if (record.Coins is null)
            Log.Warning("⚠️ Coin value missing from cloud data. Defaulting to 0.");
        CoinManager.Required.SetCoins(record.Coins ?? 0);

        Preferences.Flush();
        Log.Info("✅ Local Preferences updated from cloud data.");
        AnnounceCompletion("Load");
    }

    private void StoreSaveDate(string text)
    {
        if (SaveDates.ParseAsLocal(text) is { } time)
            Preferences.SetString(LastSaveDateKey, SaveDates.Format(time));
        else
            Log.Warning($"⚠️ Invalid date format for key {LastSaveDateKey}: {text}");
    }

    // A listener's failure must not make a finished save or load look failed.
    private void AnnounceCompletion(string operation)
    {
        try
        {
            OnSaveComplete?.Invoke(true);
        }
        catch (Exception exception)
        {
            Log.Error($"⚠️ {operation} completed, but OnSaveComplete callback threw an exception: {exception.Message}");
        }
    }
}
