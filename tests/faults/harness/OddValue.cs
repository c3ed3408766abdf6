/*
 * Pairs each key that the game may store with values that are extreme, malformed or of another
 * type. All crosses Keys with Values key by key, so neighbours in the sequence share a key. Keys
 * are read from the constants by reflection, leaving out mere prefixes, and are built for the
 * tiers and upgrades.
 */
using Quorvane.Content.Data;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>Something that the game would never have stored under a key.</summary>
internal sealed record OddValue(string Key, object Value)
{
    /// <summary>
    /// The first date falls out of DateTime's range once it is turned into UTC: midnight at +14:00
    /// is ten o'clock on the day before year 1 begins.
    /// </summary>
    private static readonly object[] Values =
    [
        int.MinValue, -10, -1, 0, 1_000_000, int.MaxValue, long.MaxValue,
        float.MinValue, 0f, float.Epsilon, 1e9f, float.MaxValue, double.PositiveInfinity,
        "", "NaN", "-9223372036854775808", "9223372036854775807", "0001-01-01T00:00:00+14:00", "9999-12-31T23:59:59Z",
        ",,-,1-,9999999999-0,-1--1,{0}\0\n\u202E\U0001F680", string.Join(' ', Enumerable.Repeat("long,", 20_000)),
        new byte[] { 0, 255 }, DBNull.Value,
    ];

    public static IEnumerable<OddValue> All => from key in Keys from value in Values select new OddValue(key, value);

    /// <summary>Read off the catalogue, so that a key added there is tried as well.</summary>
    private static IEnumerable<string> Keys =>
    [
        .. from concern in typeof(GamePrefKeys).GetNestedTypes()
           from constant in concern.GetFields()
           where !constant.Name.EndsWith("Prefix", StringComparison.Ordinal)
           select (string)constant.GetRawConstantValue()!,
        .. Enumerable.Range(1, new TierManager().MaxTier).Select(GamePrefKeys.Tiers.GetHighestWaveKey),
        .. Upgrades.All.SelectMany(upgrade => KeysOf(upgrade.upgradeName)),
    ];

    /// <summary>
    /// Trials names a failed case by this text. The cut keeps the long value, 119,999 characters,
    /// out of the report.
    /// </summary>
    public override string ToString() => $"{Key} = {Value.GetType().Name} {string.Concat($"{Value}".Take(30))}";

    private static string[] KeysOf(string upgrade) =>
    [
        GamePrefKeys.Upgrades.GetKey(upgrade), GamePrefKeys.Upgrades.GetPaidLevelsKey(upgrade),
        GamePrefKeys.Upgrades.GetShortAdLockKey(upgrade), GamePrefKeys.Upgrades.GetLongAdLockKey(upgrade),
    ];
}
