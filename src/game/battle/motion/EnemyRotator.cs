namespace Quorvane.Game.Battle;

/// <summary>Gives its enemy a random heading at each spawn.</summary>
public sealed class EnemyRotator : Component
{
    public void OnReusedFromPool()
    {
        var heading = World.Random.Between(0, 360);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading));
    }
}
