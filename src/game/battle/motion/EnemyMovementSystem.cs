using System.Runtime.InteropServices;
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

    private SceneObject? player;
    private SceneObject[] transforms = [];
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
            record.isRetired = true;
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

        var count = GatherLiveRecords(isChasing: player.IsAlive());
        if (!player.IsAlive() || count == 0)
            return;

        var job = new EnemyMovementJob(positions, player.Position, moveSpeeds, freezeMultiplier, Clock.PhysicsStep);
        parallel.Run(job, count, BatchSize);

        for (var i = 0; i < count; i++)
            transforms[i].Position = positions[i];
    }

    protected override void OnFirstFrame() => StartRoutine(WaitForPlayer());

    protected override void OnDestroyed()
    {
        ClearAll();
        (transforms, positions, moveSpeeds) = ([], [], []);
        World.Physics.HoldsCrowdStill = false;
    }

    private IEnumerator<Wait> WaitForPlayer()
    {
        while (!PlayerLocator.PlayerTransform.IsAlive())
            yield return Wait.NextFrame;
        player = PlayerLocator.PlayerTransform;
    }

    /// <summary>
    /// Drops the retired records and, while there is a player to chase, counts down the boosts and copies out what
    /// the job needs. One pass over the records: with thousands of enemies, each pass fetches them all from memory.
    /// </summary>
    private int GatherLiveRecords(bool isChasing)
    {
        if (positions.Length < movingEnemies.Count)
        {
            var capacity = movingEnemies.Capacity;
            (transforms, positions, moveSpeeds) =
                (new SceneObject[capacity], new Vector3[capacity], new float[capacity]);
        }

        var count = 0;
        for (var i = 0; i < movingEnemies.Count; i++)
        {
            var record = movingEnemies[i];
            if (record.isRetired)
                continue;
            movingEnemies[count] = record;
            if (isChasing)
            {
                if (record.boostTimer > 0)
                    record.boostTimer = MathF.Max(0, record.boostTimer - Clock.PhysicsStep);
                (transforms[count], positions[count]) = (record.transform, record.transform.Position);
                moveSpeeds[count] = record.boostTimer > 0 ? record.boostedSpeed : record.moveSpeed;
            }

            count++;
        }

        CollectionsMarshal.SetCount(movingEnemies, count);
        return count;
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
