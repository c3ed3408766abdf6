namespace Quorvane.Game.Battle;

/// <summary>Keeps its enemy in the movement system from its spawn until it is deactivated.</summary>
public sealed class EnemyMovement(bool isBoss = false) : Component
{
    public void OnReusedFromPool() => EnemyMovementSystem.Instance?.Register(Owner, isBoss);

    protected override void OnDisabled() => EnemyMovementSystem.Instance?.Unregister(Owner);
}
