namespace Quorvane.Game.Battle;

/// <summary>
/// The crowding rule: an enemy that keeps bumping into others stands still for a moment, and then lunges with a fresh
/// start boost. Its counters carry over from one life to the next.
/// </summary>
/// <param name="collisionLimit">The bumps within one counting window that start a pause.</param>
/// <param name="resetTime">The length of a counting window.</param>
/// <param name="freezeDuration">The length of a pause.</param>
public sealed class EnemyCollisionHandler(int collisionLimit = 3, float resetTime = 2, float freezeDuration = 2)
    : Component, ICollisionListener, IEveryFrame
{
    private int collisionCount;
    private float collisionResetTimer;
    private bool isFrozen;
    private float freezeTimer;

    // Kept at hand: reaching the clock through the owner fetched the owner from memory in every frame.
    private Clock clock = null!;

    public void OnCollision(SphereCollider other)
    {
        if (other.Owner.Tag != Tags.Enemy)
            return;
        collisionCount++;
        if (collisionCount < collisionLimit || isFrozen)
            return;
        isFrozen = true;
        freezeTimer = freezeDuration;
        EnemyMovementSystem.Instance?.Unregister(Owner);
    }

    public void OnFrame()
    {
        if (isFrozen)
            CountDownPause();
        else
            CountDownWindow();
    }

    protected override void OnFirstFrame() => clock = Clock;

    private void CountDownPause()
    {
        freezeTimer -= clock.DeltaTime;
        if (freezeTimer > 0)
            return;
        isFrozen = false;
        collisionCount = 0;
        EnemyMovementSystem.Instance?.Register(Owner, isBoss: false);
    }

    private void CountDownWindow()
    {
        collisionResetTimer -= clock.DeltaTime;
        if (collisionResetTimer > 0)
            return;
        collisionCount = 0;
        collisionResetTimer = resetTime;
    }
}
