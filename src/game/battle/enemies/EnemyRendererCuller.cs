namespace Quorvane.Game.Battle;

/// <summary>Hides its enemy while a visible one sits on top of it, so that a stack is drawn once.</summary>
public sealed class EnemyRendererCuller : Component, IEveryFrame
{
    public float cullRadius = 0.2f;

    private Visual rend = null!;
    private SphereCollider? ownCollider;
    private PhysicsSpace physics = null!;

    public void OnFrame() => rend.IsVisible = !IsCovered();

    protected override void OnFirstFrame()
    {
        (rend, ownCollider) = (Owner.Get<Visual>()!, Owner.Get<SphereCollider>());
        physics = World.Physics;
    }

    private bool IsCovered()
    {
        // Crowds keep their distance, so nearly every enemy is spared the query.
        if (ownCollider is not null && physics.MeasureClearance(ownCollider) >= cullRadius)
            return false;

        foreach (var collider in physics.Overlap(Owner.Position, cullRadius))
        {
            var other = collider.Owner;
            if (other != Owner && other.Tag == Tags.Enemy && other.Get<Visual>() is { IsVisible: true })
                return true;
        }

        return false;
    }
}
