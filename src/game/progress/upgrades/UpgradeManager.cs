namespace Quorvane.Game.Progress;

/// <summary>Sells and refunds upgrade levels. Levels live only in the store, so a cloud load acts at once.</summary>
public sealed class UpgradeManager : PersistentManager<UpgradeManager>
{
    private const float RefundShare = 0.9f;

    public UpgradeData?[] allUpgrades = [];

    /// <summary>How many levels one press of a buy button buys.</summary>
    public int levelsToUpgrade = 1;

    private readonly OrderedDictionary<string, UpgradeData> upgradeMap = [];

    /// <summary>A negative level counts as 0: it would cripple every run, and could not be reset.</summary>
    public int GetLevel(string upgradeName) =>
        Math.Max(0, Preferences.GetInt(GamePrefKeys.Upgrades.GetKey(upgradeName)));

    public float GetValue(string upgradeName)
    {
        if (upgradeMap.TryGetValue(upgradeName, out var upgrade))
            return upgrade.GetValueForLevel(GetLevel(upgradeName));
        Log.Warning($"Upgrade '{upgradeName}' not found.");
        return 0;
    }

    public long GetCost(string upgradeName) =>
        upgradeMap.GetValueOrDefault(upgradeName)?.GetCostForLevel(GetLevel(upgradeName)) ?? long.MaxValue;

    public bool IsMaxed(string upgradeName) =>
        upgradeMap.GetValueOrDefault(upgradeName)?.IsCappedAt(GetLevel(upgradeName)) ?? true;

    /// <summary>Raises the level by one. A free level does not count towards a refund.</summary>
    public bool TryUpgrade(string upgradeName, bool free)
    {
        var cost = GetCost(upgradeName);
        if (IsMaxed(upgradeName) || (!free && CoinManager.Required.GetCoins() < cost))
            return false;

        if (!free)
        {
            CoinManager.Required.SpendCoins(cost);
            SetPaidLevels(upgradeName, GetPaidLevels(upgradeName) + 1);
        }

        SetLevel(upgradeName, GetLevel(upgradeName) + 1);
        return true;
    }

    /// <summary>Stores a level without charge or refund. What rested on levels that are gone goes with them.</summary>
    public void SetLevel(string upgradeName, int level)
    {
        var levelBefore = GetLevel(upgradeName);
        Preferences.SetInt(GamePrefKeys.Upgrades.GetKey(upgradeName), level);
        if (GetPaidLevels(upgradeName) > GetLevel(upgradeName))
            SetPaidLevels(upgradeName, GetLevel(upgradeName));
        Preferences.Flush();

        if (upgradeName == UpgradeNames.GameSpeed && GetLevel(upgradeName) < levelBefore)
            GameSpeedManager.Live?.ApplyBounds();
    }

    /// <summary>Goes back to level 0, refunding a share of the cheapest levels, as many as were paid for.</summary>
    public bool ResetUpgrade(string upgradeName)
    {
        var level = GetLevel(upgradeName);
        if (!upgradeMap.TryGetValue(upgradeName, out var upgrade) || level <= 0)
            return false;

        // An older save may count more paid levels than it has levels.
        var paid = Math.Min(GetPaidLevels(upgradeName), level);
        CoinManager.Required.AddCoin(Amounts.RoundToLong(upgrade.GetCostIgnoringCap(0, paid) * RefundShare));

        SetPaidLevels(upgradeName, 0);
        SetLevel(upgradeName, 0);
        return true;
    }

    public void ResetAllUpgrades()
    {
        foreach (var upgradeName in upgradeMap.Keys)
            ResetUpgrade(upgradeName);
    }

    public void SetLevelsToUpgrade(int levels) => levelsToUpgrade = Math.Max(1, levels);

    protected override void OnPublished() => RegisterUpgrades();

    private int GetPaidLevels(string upgradeName) =>
        Preferences.GetInt(GamePrefKeys.Upgrades.GetPaidLevelsKey(upgradeName));

    private void SetPaidLevels(string upgradeName, int count) =>
        Preferences.SetInt(GamePrefKeys.Upgrades.GetPaidLevelsKey(upgradeName), count);

    private void RegisterUpgrades()
    {
        upgradeMap.Clear();
        foreach (var upgrade in allUpgrades)
            AddToMap(upgrade);
    }

    private void AddToMap(UpgradeData? upgrade)
    {
        if (string.IsNullOrEmpty(upgrade?.upgradeName))
            Log.Warning("Invalid UpgradeData assigned in UpgradeManager.");
        else
            upgradeMap[upgrade.upgradeName] = upgrade;
    }
}
