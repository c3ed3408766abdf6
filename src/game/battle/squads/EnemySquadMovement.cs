/*
 * Steers a whole squad by moving its owner at each physics step. OnReusedFromPool looks up the
 * player and copies the speeds and radii, and OnPhysicsStep works from those copies. SetSquadInfo
 * must therefore come before OnReusedFromPool, which turns count and spacing into the squad's
 * radius.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>Moves a squad towards the player, faster from further away, until the player is well inside it.</summary>
public sealed class EnemySquadMovement(int enemyCount = 100, float spacing = 1.2f) : Component, IPhysicsStep
{
    private const float NoDirection = 0.00001f;

    private SceneObject? _player;
    private float _baseSpeed;
    private float _maxSpeed;
    private float _radiusInfluence;
    private float _damageRadius;
    private float _squadRadius;
    private bool _isInitialized;

    public void SetSquadInfo(int count, float spacingValue) => (enemyCount, spacing) = (count, spacingValue);

    public void OnReusedFromPool()
    {
        _player = PlayerLocator.PlayerTransform.IfAlive();
        // Without a player the steps do nothing, even if an earlier use left _isInitialized true.
        if (_player is null)
        {
            Log.Warning("[EnemySquadMovement] Player not found.");
            return;
        }

        _isInitialized = true;
        _radiusInfluence = WaveManager.Instance?.radiusInfluenceMultiplier ?? 1;
        _baseSpeed = EnemyStatManager.Instance?.moveSpeed ?? 3;
        _maxSpeed = EnemyStatManager.Instance?.maxSpeedAtFurthestDistance ?? 10;
        _damageRadius = _player.FindAll<DamageRadius>().FirstOrDefault()?.CurrentRadius ?? 1;
        CalculateSquadRadius();
    }

    public void OnPhysicsStep()
    {
        if (!_isInitialized || !_player.IsAlive())
            return;
        var toPlayer = _player.Position - Owner.Position;
        var distance = toPlayer.Length();
        // The second test keeps the division by distance below away from zero.
        if (distance <= _squadRadius * 0.5f || distance <= NoDirection)
            return;

        var spawnRadius = WaveManager.Instance?.spawnRadius ?? 50;
        var inner = _damageRadius * _radiusInfluence;
        // With an inner radius of 1 and a spawn radius of 50, a distance of 26 gives 0.5, so
        // speeds of 3 and 10 blend to 6.5.
        var farness = spawnRadius == 0 ? 0 : Math.Clamp((distance - inner) / spawnRadius, 0, 1);
        var speed = _baseSpeed + farness * (_maxSpeed - _baseSpeed);
        Owner.Position += toPlayer / distance * speed * Clock.PhysicsStep * FreezeAbilityManager.EnemySpeedFactor;
    }

    /// <summary>
    /// The defaults give 1.2 * 10 + 0.5 = 12.5, so the squad halts 6.25 from the player.
    /// </summary>
    private void CalculateSquadRadius() => _squadRadius = spacing * EnemySquad.RingsFor(enemyCount) + 0.5f;
}
