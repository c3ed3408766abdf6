/*
 * Supplies the keys under which progress is read and written in the preference store. Fixed keys
 * are constants, which the managers alias in constants of their own. Keys that vary by tier or
 * upgrade come from methods that put a prefix before the number or name. Two keys that came out
 * equal would share one stored value, so every prefix has to stay distinct.
 */
using System.Globalization;

namespace Quorvane.Game.Progress;

/// <summary>The name of every stored value. Saved games depend on these strings.</summary>
public static class GamePrefKeys
{
    public static class PlayerInfo
    {
        public const string CloudKey = "PlayerData";
        public const string DisplayName = "DisplayName";
        public const string DidSignInBefore = "DidSignInBefore";
        public const string LastSaveDate = "LastSaveDate";
    }

    public static class Coins
    {
        /// <summary>
        /// The balance is stored as decimal text through LongPreferences, so it has to be read the
        /// same way.
        /// </summary>
        public const string PlayerCoinsKey = "PlayerCoins";
    }

    public static class Tiers
    {
        /// <summary>
        /// TierManager reads a number above its highest tier as endless mode, and one below 1 as
        /// tier 1.
        /// </summary>
        public const string CurrentTier = "CurrentTier";
        public const string EndlessUnlocked = "EndlessModeUnlocked";
        public const string HighestWavePrefix = "HighestWaveReached_Tier";

        /// <summary>The key of the last wave completed in a tier.</summary>
        public static string GetHighestWaveKey(int tier) =>
            HighestWavePrefix + tier.ToString(CultureInfo.InvariantCulture);
    }

    public static class Upgrades
    {
        public const string Prefix = "UpgradeLevel_";

        /// <summary>
        /// The name goes in unchanged, so renaming an upgrade leaves its stored level behind under
        /// the old key.
        /// </summary>
        public static string GetKey(string upgradeName) => Prefix + upgradeName;

        /// <summary>
        /// Counts the levels bought with coins, apart from the level itself, so that free levels
        /// earn no refund.
        /// </summary>
        public static string GetPaidLevelsKey(string upgradeName) => "PaidLevels_" + upgradeName;

        public static string GetShortAdLockKey(string upgradeName) => "AdLock_Short_" + upgradeName;

        public static string GetLongAdLockKey(string upgradeName) => "AdLock_Long_" + upgradeName;
    }

    public static class WaveSkippers
    {
        public const string Level = "WaveSkipper_Level";
        /// <summary>
        /// Holds the player's current choice of waves to skip, saved at each change of it.
        /// </summary>
        public const string LastSkippedWaves = "LastSkippedWaves";
        public const string ContinueFromWave = "ContinueFromWave";
    }

    public static class Rewards
    {
        public const string UnlockedRewardKeys = "UnlockedRewardKeys";
    }

    public static class Abilities
    {
        public const string Freeze = "FreezeAbility_Level";
        public const string IncomeBoost = "IncomeBoostAbility_Level";
        public const string RadiusBoost = "RadiusBoostAbility_Level";
        public const string RhythmicShockwave = "RhythmicShockwaveAbility_Level";
        public const string ShockwavePulse = "ShockwavePulseAbility_Level";
        public const string SuperSpeed = "SuperSpeedAbility_Level";
    }

    /// <summary>Despite their names, both values hold the names of skin templates.</summary>
    public static class Skins
    {
        public const string SelectedSkinIndex = "SelectedSkinIndex";
        public const string UnlockedSkinPaths = "UnlockedSkinPaths";
    }

    public static class Settings
    {
        public const string FirstOpen = "HasOpenedApp";
        public const string CurrentSpeed = "CurrentGameSpeed";
        public const string IsMuted = "AudioManager_IsMuted";
    }
}
