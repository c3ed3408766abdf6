using Quorvane.Game.Abilities;
using Quorvane.Game.Ads;

namespace Quorvane.Game.Progress;

/// <summary>Says what a kill pays, and runs the coin bonus that advertisements buy. The bonus is not saved.</summary>
public sealed class IncomeManager : PersistentManager<IncomeManager>
{
    public int baseIncome = 1;
    public float incomeWaveMultiplier = 1;
    public float incomeTierMultiplier = 1;
    public float coinBonusMultiplier = 2;
    public float bonusDurationMinutesPerAd = 15;
    public float maxBonusDurationMinutes = 180;

    private float remainingBonusTime;
    private bool isAdBonusActive;
    private UpgradeManager? upgradeManager;
    private bool initialized;

    public event Action<bool>? OnBonusStateChanged;

    /// <summary>Raised with the seconds left, in every frame of the bonus.</summary>
    public event Action<float>? OnRemainingTimeChanged;

    public bool IsCoinBonusActive => isAdBonusActive;

    /// <summary>In seconds of real time.</summary>
    public float RemainingAdBonusTime => remainingBonusTime;

    /// <summary>The coins that one kill pays, unrounded.</summary>
    public float GetScaledIncome(int wave, int tier)
    {
        if (!initialized)
        {
            Log.Warning("[IncomeManager] GetScaledIncome called before initialization.");
            return baseIncome;
        }

        var upgrade = upgradeManager!.GetValue(UpgradeNames.IncomeMultiplier);
        var bonus = isAdBonusActive ? coinBonusMultiplier : 1;
        var boost = IncomeBoostAbilityManager.Live is { IsActive: true } ability ? ability.IncomeMultiplier : 1;
        return incomeWaveMultiplier * wave * baseIncome * (incomeTierMultiplier * tier) * upgrade * bonus * boost;
    }

    /// <summary>Shows a rewarded advertisement, whose reward is more bonus time.</summary>
    /// <param name="onRewardGranted">Called after the reward, or at once if no advertisement is ready.</param>
    /// <param name="onAdGone">Called when an advertisement that was shown has gone, rewarded or not.</param>
    public void TryApplyAdBonus(Action? onRewardGranted, Action? onAdGone = null)
    {
        if (AdRewardedManager.Live is { } slot && slot.IsAdReady())
        {
            slot.ShowRewardedAd(_ => GrantBonus(onRewardGranted), onAdGone);
            return;
        }

        Log.Warning("Rewarded ad not ready.");
        AdNotices.ExplainAbsence();
        SafeCallback(onRewardGranted);
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(WaitForUpgradeManager());
        StartRoutine(BonusTimerRoutine());
    }

    private static void SafeCallback(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"[IncomeManager] Callback error: {exception}");
        }
    }

    private void GrantBonus(Action? onRewardGranted)
    {
        RunBonus(MathF.Min(remainingBonusTime + bonusDurationMinutesPerAd * 60, maxBonusDurationMinutes * 60));
        SafeCallback(onRewardGranted);
    }

    private void RunBonus(float secondsLeft)
    {
        remainingBonusTime = secondsLeft;
        if (!isAdBonusActive)
        {
            isAdBonusActive = true;
            OnBonusStateChanged.Raise(true);
        }

        OnRemainingTimeChanged.Raise(remainingBonusTime);
    }

    private IEnumerator<Wait> BonusTimerRoutine()
    {
        while (true)
        {
            if (remainingBonusTime > 0)
            {
                RunBonus(MathF.Max(0, remainingBonusTime - Clock.UnscaledDeltaTime));
            }
            else if (isAdBonusActive)
            {
                isAdBonusActive = false;
                OnBonusStateChanged.Raise(false);
                OnRemainingTimeChanged.Raise(0);
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> WaitForUpgradeManager()
    {
        while (UpgradeManager.Live is null)
        {
            Log.Warning("[IncomeManager] Waiting for UpgradeManager...");
            yield return Wait.Seconds(0.5f);
        }

        upgradeManager = UpgradeManager.Live;
        initialized = true;
        Log.Info("[IncomeManager] Initialized with UpgradeManager.");
    }
}
