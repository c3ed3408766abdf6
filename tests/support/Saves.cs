/*
 * Builds pairs of key and value for TestGame.Save, which picks the setter by the value's runtime
 * type. An int value is therefore stored as an int, and a string as a string.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Support;

/// <summary>Saved values for <see cref="TestGame.Launch"/>.</summary>
public static class Saves
{
    /// <summary>Kills anything in one hit.</summary>
    public static (string, object) Deadly => Level(UpgradeNames.PlayerDamage, 100_000);

    /// <summary>Has about a billion hit points.</summary>
    public static (string, object) Tough => Level(UpgradeNames.PlayerHealth, 170);

    public static (string, object) Endless => Tier(26);

    /// <summary>
    /// Passed as text because Save has no case for long and would fail casting it to string.
    /// Coins(5_000_000_000) gives "5000000000", whatever the culture.
    /// </summary>
    public static (string, object) Coins(long coins) =>
        (GamePrefKeys.Coins.PlayerCoinsKey, FormattableString.Invariant($"{coins}"));

    public static (string, object) Level(string upgradeName, int level) =>
        (GamePrefKeys.Upgrades.GetKey(upgradeName), level);

    public static (string, object) Tier(int tier) => (GamePrefKeys.Tiers.CurrentTier, tier);

    public static (string, object) HighestWave(int tier, int wave) =>
        (GamePrefKeys.Tiers.GetHighestWaveKey(tier), wave);

    public static (string, object) ContinueAt(int wave) => (GamePrefKeys.WaveSkippers.ContinueFromWave, wave);
}
