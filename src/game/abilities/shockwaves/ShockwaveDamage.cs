using Quorvane.Game.Battle;

namespace Quorvane.Game.Abilities;

/// <summary>Kills every enemy that the trigger on its object touches.</summary>
public sealed class ShockwaveDamage : Component, ITriggerListener
{
    public void OnTriggerContact(SphereCollider other) => other.Owner.Get<EnemyCombat>()?.TakeDamage(EnemyRules.Lethal);
}
