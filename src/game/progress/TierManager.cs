namespace Quorvane.Game.Progress;

/// <summary>Owns the chosen tier. Any tier above the highest is endless mode.</summary>
public sealed class TierManager : PersistentManager<TierManager>
{
    private const string TierPrefKey = GamePrefKeys.Tiers.CurrentTier;
    private const string EndlessUnlockedKey = GamePrefKeys.Tiers.EndlessUnlocked;

    public int maxTier = 25;
    public int rewardsPerTier = 4;
    public int wavesPerReward = 250;

    private int currentTier = 1;
    private bool isEndlessModeActive;

    public delegate void TierChangedHandler(int newTier);

    public event TierChangedHandler? OnTierChanged;

    /// <summary>Raised by every tier change, whether or not the mode changed.</summary>
    public event Action<bool>? OnEndlessModeActiveChanged;

    /// <summary>The tier being played: 1 where there is no manager.</summary>
    public static int TierInPlay => Live?.currentTier ?? 1;

    public static bool IsEndlessInPlay => Live is { isEndlessModeActive: true };

    public int MaxTier => maxTier;
    public int RewardsPerTier => rewardsPerTier;
    public int WavesPerReward => wavesPerReward;

    /// <summary>The wave of a tier's last milestone. Completing it opens the next tier.</summary>
    public int WavesPerTier => rewardsPerTier * wavesPerReward;

    public int CurrentTier => currentTier;
    public bool IsEndlessModeActive => isEndlessModeActive;
    public bool IsEndlessModeUnlocked => Preferences.GetFlag(EndlessUnlockedKey);

    private int HighestAllowedTier => IsEndlessModeUnlocked ? int.MaxValue : maxTier;

    /// <summary>Does not ask <see cref="IsNextTierUnlocked"/>: the tier selector's button is that gate.</summary>
    public void IncreaseTier() => ApplyTier(currentTier < HighestAllowedTier ? currentTier + 1 : currentTier);

    public void DecreaseTier() => ApplyTier(isEndlessModeActive ? maxTier : Math.Max(2, currentTier) - 1);

    public void ResetTier() => ApplyTier(1);

    public void SetTier(int tier) => ApplyTier(tier < 1 ? 1 : Math.Min(tier, HighestAllowedTier));

    public void UnlockEndlessMode()
    {
        Preferences.SetFlag(EndlessUnlockedKey, true);
        Preferences.Flush();
    }

    public bool IsNextTierUnlocked() =>
        (currentTier < maxTier || IsEndlessModeUnlocked) && HighestWaves.Of(currentTier) >= WavesPerTier;

    protected override void OnPublished() => InitializeTier();

    private void InitializeTier()
    {
        // Below tier 1 kills would pay nothing, and neither of the selector's buttons would lead out.
        currentTier = Math.Max(1, Preferences.GetInt(TierPrefKey, 1));
        isEndlessModeActive = currentTier > maxTier;
        AnnounceTier();
    }

    private void ApplyTier(int tier)
    {
        currentTier = tier;
        Preferences.SetInt(TierPrefKey, currentTier);
        Preferences.Flush();
        isEndlessModeActive = currentTier > maxTier;
        OnEndlessModeActiveChanged.Raise(isEndlessModeActive);
        AnnounceTier();
    }

    private void AnnounceTier() => OnTierChanged.Raise(currentTier, static (listener, tier) => listener(tier));
}
