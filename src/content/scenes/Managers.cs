using Quorvane.Content.Art;
using Quorvane.Content.Data;
using Quorvane.Content.Templates;
using Quorvane.Game.Abilities;
using Quorvane.Game.Accounts;
using Quorvane.Game.Ads;
using Quorvane.Game.Battle;
using Quorvane.Game.DevTools;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Content.Scenes;

/// <summary>The managers that the first scene creates and the process keeps.</summary>
internal static class Managers
{
    /// <summary>
    /// The order matters: the game speed reads an upgrade as it is created, the reward track needs the tiers, and the
    /// skins need the numbered track.
    /// </summary>
    public static IEnumerable<SceneObject> Build(SceneObject continuePrompt) => Stage.EachOnItsOwn(
        new FPSLimiter(),
        new CoinManager(),
        new UpgradeManager { allUpgrades = [.. Upgrades.All] },
        new IncomeManager(),
        new GameSpeedManager(),
        new TierManager(),
        new WaveManager(continuePrompt) { waveSkipperRewardData = RewardDefinitions.WaveSkipper },
        new CameraStatManager(),
        Tuning.Enemies(),
        new EnemyPoolManager
        {
            enemyTemplates = Enemies.Regular,
            bossTemplates = Enemies.Bosses,
            enemyDeathEffect = Enemies.DeathEffect,
            enemySquadTemplate = Enemies.Squad,
        },
        new FreezeAbilityManager { freezeRewardData = RewardDefinitions.Freeze, freezeSound = Sounds.Freeze },
        new SuperSpeedAbilityManager
        {
            superSpeedRewardData = RewardDefinitions.SuperSpeed,
            superSpeedSound = Sounds.SuperSpeed,
        },
        new IncomeBoostAbilityManager
        {
            incomeBoostRewardData = RewardDefinitions.IncomeBoost,
            boostSound = Sounds.IncomeBoost,
        },
        new RadiusBoostAbilityManager
        {
            radiusBoostRewardData = RewardDefinitions.RadiusBoost,
            radiusBoostSound = Sounds.RadiusBoost,
        },
        new ShockwavePulseAbilityManager
        {
            shockwavePulseRewardData = RewardDefinitions.Pulse,
            shockwavePulseSound = Sounds.ShockwavePulse,
        },
        new RhythmicShockwaveAbilityManager
        {
            rhythmicShockwaveRewardData = RewardDefinitions.Rings,
            rhythmicShockwaveSound = Sounds.RingsLoop,
        },
        new RewardManager { allRewards = [.. RewardDefinitions.All], rewardProgression = RewardTrack.Slots() },
        new SkinManager { defaultSkinTemplate = Skins.Default },
        new AudioManager(),
        new GlobalUIButtonSound { clickSound = Sounds.Click },
        new AdInterstitialManager(),
        new AdInterstitialRewardedManager(),
        new AdRewardedManager(),
        new AuthManager(),
        new PlayerDataManager { upgradeList = [.. Upgrades.All] },
        new ScreenshotHandler());
}
