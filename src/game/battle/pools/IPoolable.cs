namespace Quorvane.Game.Battle;

/// <summary>A component that wants to know when its object comes out of a pool.</summary>
public interface IPoolable
{
    /// <summary>Called by the pool, once the object is placed and active.</summary>
    void OnReuse();

    /// <summary>For whoever fetched the object to call.</summary>
    void OnReusedFromPool();
}
