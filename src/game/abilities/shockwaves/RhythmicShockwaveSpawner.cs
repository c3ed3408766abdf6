/*
 * Spawns rings in a loop that follows the ability's state. The first frame finds the manager and
 * subscribes to it; each state change then starts or stops the loop, and each turn of the loop
 * sizes a ring from the current damage radius.
 */
using Quorvane.Game.Battle;

namespace Quorvane.Game.Abilities;

/// <summary>Leaves a ring behind at every beat while the rhythmic shockwave is active.</summary>
public sealed class RhythmicShockwaveSpawner : Component
{
    public required Template shockwaveTemplate;
    public required DamageRadius damageRadius;

    private Routine? spawnRoutine;
    private RhythmicShockwaveAbilityManager? abilityManager;

    protected override void OnFirstFrame()
    {
        abilityManager = RhythmicShockwaveAbilityManager.Live;
        if (abilityManager is null)
        {
            Log.Warning("RhythmicShockwaveSpawner: Ability Manager not found.");
            return;
        }

        abilityManager.OnStateChanged += OnAbilityStateChanged;

        // The effect may still be running from the last scene.
        TryStartSpawning();
    }

    /// <summary>
    /// The manager outlives the scene, and would otherwise go on calling this component after its
    /// end.
    /// </summary>
    protected override void OnDestroyed() => abilityManager?.OnStateChanged -= OnAbilityStateChanged;

    private void OnAbilityStateChanged()
    {
        if (abilityManager is { IsActive: true })
            TryStartSpawning();
        else
            StopSpawning();
    }

    private void TryStartSpawning()
    {
        // A level change during the effect also raises the event, and must not start a second loop
        // beside the first.
        if (spawnRoutine is not { IsRunning: true })
            spawnRoutine = StartRoutine(SpawnLoop());
    }

    private void StopSpawning()
    {
        spawnRoutine?.Stop();
        spawnRoutine = null;
    }

    private IEnumerator<Wait> SpawnLoop()
    {
        // Checked again at each beat, so the loop also ends by itself once the manager is
        // destroyed or the effect is over.
        while (abilityManager is { IsDestroyed: false, IsActive: true } ability)
        {
            var ring = shockwaveTemplate.InstantiateAt(Owner.Position).Get<RhythmicShockwave>()!;
            ring.Initialize(damageRadius.CurrentRadius, ability.PulseRadiusMultiplier, ability.growSpeed);
            yield return Wait.Seconds(ability.spawnRate);
        }
    }
}
