/*
 * Keeps a speed factor, stores it between sessions and caps it by the game-speed upgrade. Every
 * change goes through ApplyGameSpeed, which clamps, saves, flushes and then announces. The cap is
 * cached in maxSpeed, so IncreaseSpeed and ApplyBounds read it again before they apply a speed,
 * while the other setters use the cached one.
 */
namespace Quorvane.Game.Progress;

/// <summary>The factor that the player puts on the ship's own movement, and on nothing else.</summary>
public sealed class GameSpeedManager : PersistentManager<GameSpeedManager>
{
    private const string CurrentSpeedKey = GamePrefKeys.Settings.CurrentSpeed;
    private const float SpeedStep = 0.5f;

    private float gameSpeed = 1;
    private float maxSpeed = 1;

    public delegate void SpeedChangedHandler(float newSpeed);

    public event SpeedChangedHandler? OnSpeedChanged;

    public float CurrentSpeed => gameSpeed;

    public void IncreaseSpeed()
    {
        maxSpeed = GetMaxSpeedFromUpgrade();
        ApplyGameSpeed(gameSpeed + SpeedStep);
    }

    public void DecreaseSpeed() => ApplyGameSpeed(gameSpeed - SpeedStep);

    public void ResetToDefault() => ApplyGameSpeed(1);

    public void SetSpeed(float value) => ApplyGameSpeed(value);

    /// <summary>Takes the cap afresh and holds the speed to it.</summary>
    public void ApplyBounds()
    {
        maxSpeed = GetMaxSpeedFromUpgrade();
        ApplyGameSpeed(gameSpeed);
    }

    protected override void OnPublished() => InitializeSpeed();

    /// <summary>
    /// Without a live UpgradeManager the cap is 1, which leaves no room above the normal speed.
    /// </summary>
    private static float GetMaxSpeedFromUpgrade() => UpgradeManager.Live?.GetValue(UpgradeNames.GameSpeed) ?? 1;

    private void InitializeSpeed()
    {
        gameSpeed = Preferences.GetFloat(CurrentSpeedKey, 1);
        maxSpeed = GetMaxSpeedFromUpgrade();
        AnnounceSpeed();
    }

    private void ApplyGameSpeed(float speed)
    {
        // With a cap of 1.75, a step up from 1.5 gives 1.75, and a step down from there gives
        // 1.25.
        gameSpeed = speed < 1 ? 1 : MathF.Min(speed, maxSpeed);
        Preferences.SetFloat(CurrentSpeedKey, gameSpeed);
        Preferences.Flush();
        AnnounceSpeed();
    }

    private void AnnounceSpeed() => OnSpeedChanged.Raise(gameSpeed, static (listener, speed) => listener(speed));
}
