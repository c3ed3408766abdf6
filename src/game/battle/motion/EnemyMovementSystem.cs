using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>Moves every registered enemy towards the player, all in one parallel job per physics step.</summary>
public sealed class EnemyMovementSystem : SingleInstance<EnemyMovementSystem>, IPhysicsStep
{
    private const int BatchSize = 64;

    private readonly float baseSpeed = EnemyStatManager.Instance?.moveSpeed ?? 3;
    private readonly float bossMultiplier = EnemyStatManager.Instance?.bossMovementSpeedMultiplier ?? 1;
    private readonly float maxDistanceBoost = EnemyStatManager.Instance?.maxSpeedAtFurthestDistance ?? 1;
    private readonly float boostTimerDuration = EnemyStatManager.Instance?.boostTimer ?? 1;

    private readonly List<MovementData> movingEnemies = [];
    private readonly ParallelFor<EnemyMovementJob> parallel = new();

    // A pulse kills thousands at once, so unregistering only marks a record; the next step sweeps the list.
    private readonly Dictionary<SceneObject, MovementData> latestRecords = [];
    private bool hasRetiredRecords;

    private SceneObject? player;
    private Vector3[] positions = [];
    private float[] moveSpeeds = [];

    /// <summary>Starts moving an enemy, at first with a boost that brings it in from the spawn ring.</summary>
    public void Register(SceneObject transform, bool isBoss)
    {
        var moveSpeed = isBoss ? baseSpeed * bossMultiplier : baseSpeed;
        var record = new MovementData
        {
            transform = transform,
            moveSpeed = moveSpeed,
            boostedSpeed = moveSpeed * maxDistanceBoost,
            boostTimer = isBoss ? boostTimerDuration * 0.5f : boostTimerDuration,
            earlier = latestRecords.GetValueOrDefault(transform),
        };
        latestRecords[transform] = record;
        movingEnemies.Add(record);
    }

    /// <summary>Removes every record of the enemy.</summary>
    public void Unregister(SceneObject transform)
    {
        latestRecords.Remove(transform, out var record);
        for (; record is not null; record = record.earlier)
        {
            record.isRetired = true;
            hasRetiredRecords = true;
        }
    }

    public void ClearAll()
    {
        movingEnemies.Clear();
        latestRecords.Clear();
    }

    public void OnPhysicsStep()
    {
        // Stopping the chase is not enough: the crowd that it had squeezed would spring apart.
        var freezeMultiplier = FreezeAbilityManager.EnemySpeedFactor;
        World.Physics.HoldsCrowdStill = freezeMultiplier == 0;

        RebuildNativeArrays();
        if (!player.IsAlive() || movingEnemies.Count == 0)
            return;

        for (var i = 0; i < movingEnemies.Count; i++)
        {
            var record = movingEnemies[i];
            if (record.boostTimer > 0)
                record.boostTimer = MathF.Max(0, record.boostTimer - Clock.PhysicsStep);
            positions[i] = record.transform.Position;
            moveSpeeds[i] = record.boostTimer > 0 ? record.boostedSpeed : record.moveSpeed;
        }

        var job = new EnemyMovementJob(positions, player.Position, moveSpeeds, freezeMultiplier, Clock.PhysicsStep);
        parallel.Run(job, movingEnemies.Count, BatchSize);

        for (var i = 0; i < movingEnemies.Count; i++)
            movingEnemies[i].transform.Position = positions[i];
    }

    protected override void OnFirstFrame() => StartRoutine(WaitForPlayer());

    protected override void OnDestroyed()
    {
        ClearAll();
        (positions, moveSpeeds) = ([], []);
        World.Physics.HoldsCrowdStill = false;
    }

    private IEnumerator<Wait> WaitForPlayer()
    {
        while (!PlayerLocator.PlayerTransform.IsAlive())
            yield return Wait.NextFrame;
        player = PlayerLocator.PlayerTransform;
    }

    /// <summary>Catches up with the registrations since the last step, keeping arrays that are long enough.</summary>
    private void RebuildNativeArrays()
    {
        if (hasRetiredRecords)
            movingEnemies.RemoveAll(static record => record.isRetired);
        hasRetiredRecords = false;
        if (positions.Length < movingEnemies.Count)
            (positions, moveSpeeds) = (new Vector3[movingEnemies.Capacity], new float[movingEnemies.Capacity]);
    }

    private readonly struct EnemyMovementJob(
        Vector3[] positions, Vector3 playerPosition, float[] moveSpeeds, float freezeMultiplier, float deltaTime)
        : IParallelJob
    {
        public void Execute(int index)
        {
            var toPlayer = playerPosition - positions[index];
            var distance = toPlayer.Length();
            if (distance == 0)
                return;

            // The height is dropped after normalising, so an enemy off the player's plane closes in more slowly.
            var direction = (toPlayer / distance) with { Y = 0 };
            positions[index] += direction * (moveSpeeds[index] * freezeMultiplier * deltaTime);
        }
    }

    private sealed class MovementData
    {
        public required SceneObject transform;
        public float moveSpeed;
        public float boostedSpeed;
        public float boostTimer;

        /// <summary>The same enemy's previous record, if it was registered twice.</summary>
        public MovementData? earlier;

        public bool isRetired;
    }
}
