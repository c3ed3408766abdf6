using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>
/// An ability's saved level and its phases: the effect, then the cooldown. It changes nothing in the game by itself;
/// whoever applies the effect asks or listens. The phases go on across scene loads and stand still in a pause.
/// </summary>
public abstract class AbilityManager<TSelf> : PersistentManager<TSelf>, IAbilityManager
    where TSelf : AbilityManager<TSelf>
{
    /// <summary>Subtracted as a float, so a phase of 5 s takes 51 ticks.</summary>
    private const float Tick = 0.1f;

    private int currentLevel;
    private bool isActive;
    private bool isOnCooldown;
    private float remainingEffectTime;
    private float remainingCooldownTime;

    public event Action? OnStateChanged;
    public event Action? OnTimerUpdated;

    public int CurrentLevel => currentLevel;
    public bool IsUnlocked => currentLevel > 0;
    public bool IsActive => isActive;
    public bool IsOnCooldown => isOnCooldown;
    public float RemainingEffectTime => isActive ? remainingEffectTime : 0;
    public float RemainingCooldownTime => isOnCooldown ? remainingCooldownTime : 0;
    public float Duration => Stats?.duration ?? 0;
    public float Cooldown => Stats?.cooldown ?? 0;

    protected abstract string LevelKey { get; }
    protected abstract RewardData? Definition { get; }
    protected abstract AudioClip? ActivationSound { get; }

    /// <summary>The current level's factor, whether or not the effect is running.</summary>
    protected float EffectValue => Stats?.effectValue ?? 1;

    private RewardData.RewardLevelData? Stats => Definition?.GetStatsForLevel(currentLevel);

    /// <summary>Raises the level; it never lowers it.</summary>
    public void UnlockLevel(int level)
    {
        if (level > currentLevel)
            SetLevel(level);
    }

    public void SetLevel(int level)
    {
        currentLevel = level;
        Preferences.SetInt(LevelKey, level);
        Preferences.Flush();
        OnStateChanged.Raise();
    }

    public bool CanActivate() => IsUnlocked && !isActive && !isOnCooldown && Definition is not null;

    public void Activate()
    {
        if (!CanActivate())
            return;
        StartSound();
        StartRoutine(EffectRoutine());
    }

    public bool TryActivate()
    {
        if (!CanActivate())
            return false;
        Activate();
        return true;
    }

    protected override void OnPublished() => LoadSavedLevel();

    /// <summary>Does not go through the sound player, so the mute switch does not reach it.</summary>
    protected virtual void StartSound()
    {
        if (ActivationSound is { } clip)
            AudioSource.PlayAt((World.Scenes.FindFirst<Camera>()?.Owner ?? Owner).Position, clip);
    }

    protected virtual void StopSound()
    {
    }

    private void LoadSavedLevel() => currentLevel = Preferences.GetInt(LevelKey);

    private IEnumerator<Wait> EffectRoutine()
    {
        (isActive, remainingEffectTime) = (true, Duration);
        OnStateChanged.Raise();
        while (remainingEffectTime > 0)
        {
            yield return Wait.Seconds(Tick);
            remainingEffectTime -= Tick;
            OnTimerUpdated.Raise();
        }

        (isActive, remainingEffectTime) = (false, 0);
        StopSound();
        OnStateChanged.Raise();
        StartRoutine(CooldownRoutine());
    }

    private IEnumerator<Wait> CooldownRoutine()
    {
        (isOnCooldown, remainingCooldownTime) = (true, Cooldown);
        OnStateChanged.Raise();
        while (remainingCooldownTime > 0)
        {
            yield return Wait.Seconds(Tick);
            remainingCooldownTime -= Tick;
            OnTimerUpdated.Raise();
        }

        (isOnCooldown, remainingCooldownTime) = (false, 0);
        OnStateChanged.Raise();
    }
}
