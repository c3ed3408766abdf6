namespace Quorvane.Game.Abilities;

/// <summary>An ability as its button sees it. Times are in seconds of game time.</summary>
public interface IAbilityManager
{
    bool IsUnlocked { get; }
    bool IsActive { get; }
    bool IsOnCooldown { get; }
    float RemainingEffectTime { get; }
    float RemainingCooldownTime { get; }
    float Duration { get; }
    float Cooldown { get; }

    void Activate();

    /// <summary>A phase started or ended, or the level changed.</summary>
    event Action? OnStateChanged;

    /// <summary>A tick lowered a remaining time.</summary>
    event Action? OnTimerUpdated;
}
