/*
 * Reuses a single child object for every pulse. OnCreated finds and hides it, and the first frame
 * subscribes to the ability manager. When the ability turns active, the child is detached, shown
 * and grown by a routine, which then hides it and puts it back under its parent. The isActive flag
 * is set for that whole trip, so pulses cannot overlap.
 */
using Quorvane.Game.Battle;

namespace Quorvane.Game.Abilities;

/// <summary>Fires the pulse: leaves its shockwave child where the player stands, grows it, and takes it back.</summary>
public sealed class ShockwavePulse : Component
{
    public const string ChildName = "ShockWave";

    public DamageRadius? damageRadius;

    /// <summary>Where the child returns after a pulse.</summary>
    public SceneObject? originalParent;

    private SceneObject? shockwaveVisual;
    private SphereCollider? shockwaveCollider;
    private Vector3 originalScale;
    /// <summary>
    /// Worked out anew for each pulse: a damage radius of 3 with a multiplier of 1.5 gives 9 on
    /// each axis.
    /// </summary>
    private Vector3 targetScale;
    private float growDuration;
    private bool isActive;
    private ShockwavePulseAbilityManager? abilityManager;

    protected override void OnCreated()
    {
        shockwaveVisual = Owner.FindChild(ChildName);
        if (shockwaveVisual is null)
        {
            Log.Error("[ShockwavePulse] No child named 'ShockWave' found.");
            return;
        }

        shockwaveCollider = shockwaveVisual.Get<SphereCollider>();
        if (shockwaveCollider is null)
        {
            Log.Error("[ShockwavePulse] The child named 'ShockWave' is missing a sphere collider.");
            return;
        }

        originalScale = shockwaveVisual.LocalScale;
        shockwaveVisual.SetActive(false);
        if (originalParent is null)
            Log.Warning("[ShockwavePulse] Original Parent not assigned in inspector!");
    }

    protected override void OnFirstFrame()
    {
        abilityManager = ShockwavePulseAbilityManager.Live;
        if (abilityManager is null)
            Log.Warning("[ShockwavePulse] ShockwavePulseAbilityManager.Instance not found.");
        else
            abilityManager.OnStateChanged += OnAbilityStateChanged;
    }

    protected override void OnDestroyed() => abilityManager?.OnStateChanged -= OnAbilityStateChanged;

    private void OnAbilityStateChanged()
    {
        // The event also comes when the effect ends and when the cooldown starts or ends; IsActive
        // is false then, and nothing fires.
        if (abilityManager is { IsActive: true })
            StartShockwave(abilityManager);
    }

    private void StartShockwave(ShockwavePulseAbilityManager ability)
    {
        // The child may be missing or destroyed, and a wave still growing must finish first, since
        // both would share one object.
        if (isActive || !shockwaveVisual.IsAlive() || !damageRadius.IsAlive())
            return;

        // The scale is the diameter.
        targetScale = new Vector3(damageRadius.CurrentRadius * ability.ShockwaveRadiusMultiplier * 2);
        growDuration = ability.growSpeed;
        // Detached, the wave no longer follows the player while it grows.
        shockwaveVisual.SetParent(null);
        shockwaveVisual.LocalScale = originalScale;
        shockwaveVisual.SetActive(true);
        isActive = true;
        StartRoutine(GrowShockwave(shockwaveVisual));
    }

    private IEnumerator<Wait> GrowShockwave(SceneObject wave)
    {
        foreach (var wait in ShockwaveGrowth.Steps(wave, originalScale, targetScale, growDuration))
            yield return wait;

        wave.SetActive(false);
        // Undoes the growth, so that the child returns at the size it had at creation.
        wave.LocalScale = originalScale;
        if (originalParent.IsAlive())
        {
            wave.SetParent(originalParent);
            // Back to the parent's origin, so that the next pulse starts from there and not from
            // where this one was left.
            wave.LocalPosition = Vector3.Zero;
        }
        else
        {
            Log.Warning("[ShockwavePulse] Cannot restore parent because originalParent is null!");
        }

        // Cleared last, after the hold and the return, so that a new pulse finds the child in
        // place.
        isActive = false;
    }
}
