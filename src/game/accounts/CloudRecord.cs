using Quorvane.Game.Progress;

namespace Quorvane.Game.Accounts;

/// <summary>
/// A loaded record with every item already read, so that one bad item fails before anything is changed.
/// </summary>
/// <param name="Numbers">The highest waves and the upgrade levels under their stored keys, in the order loaded.</param>
internal sealed record CloudRecord(List<(string Key, int Value)> Numbers, string? SaveDate, long? Coins)
{
    public static CloudRecord Read(IReadOnlyDictionary<string, CloudItem> items) => new(
        [.. items.Where(item => HoldsNumber(item.Key)).Select(item => (item.Key, item.Value.AsInt()))],
        items.TryGetValue(GamePrefKeys.PlayerInfo.LastSaveDate, out var date) ? date.AsText() : null,
        items.TryGetValue(GamePrefKeys.Coins.PlayerCoinsKey, out var coins) ? coins.AsLong() : null);

    public static bool IsHighestWave(string key) =>
        key.StartsWith(GamePrefKeys.Tiers.HighestWavePrefix, StringComparison.Ordinal);

    private static bool HoldsNumber(string key) =>
        IsHighestWave(key) || key.StartsWith(GamePrefKeys.Upgrades.Prefix, StringComparison.Ordinal);
}
