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
        if (IsMaxed(upgradeName) || (!free && !TryPay(upgradeName)))
            return false;
        Preferences.SetInt(GamePrefKeys.Upgrades.GetKey(upgradeName), GetLevel(upgradeName) + 1);
        Preferences.Flush();
        return true;
    }

    /// <summary>Goes back to level 0, refunding a share of the cheapest levels, as many as were paid for.</summary>
    public bool ResetUpgrade(string upgradeName)
    {
        var level = GetLevel(upgradeName);
        if (!upgradeMap.TryGetValue(upgradeName, out var upgrade) || level <= 0)
            return false;

        // A cloud load can lower the level under the count of paid levels.
        var paidKey = GamePrefKeys.Upgrades.GetPaidLevelsKey(upgradeName);
        var paid = Math.Min(Preferences.GetInt(paidKey), level);
        CoinManager.Required.AddCoin(Amounts.RoundToLong(upgrade.GetCostForLevels(0, paid) * RefundShare));

        Preferences.SetInt(GamePrefKeys.Upgrades.GetKey(upgradeName), 0);
        Preferences.SetInt(paidKey, 0);
        Preferences.Flush();
        return true;
    }

    public void ResetAllUpgrades()
    {
        foreach (var upgradeName in upgradeMap.Keys)
            ResetUpgrade(upgradeName);
    }

    public void SetLevelsToUpgrade(int levels) => levelsToUpgrade = Math.Max(1, levels);

    protected override void OnPublished() => RegisterUpgrades();

    private bool TryPay(string upgradeName)
    {
        var cost = GetCost(upgradeName);
        var wallet = CoinManager.Required;
        if (wallet.GetCoins() < cost)
            return false;

        wallet.SpendCoins(cost);
        var paidKey = GamePrefKeys.Upgrades.GetPaidLevelsKey(upgradeName);
        Preferences.SetInt(paidKey, Preferences.GetInt(paidKey) + 1);
        return true;
    }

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
