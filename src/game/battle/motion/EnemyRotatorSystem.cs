namespace Quorvane.Game.Battle;

/// <summary>Spins each registered enemy about a random axis of its own.</summary>
public sealed class EnemyRotatorSystem : SingleInstance<EnemyRotatorSystem>, IEveryFrame
{
    private const int BatchSize = 64;

    private readonly List<RotatorData> rotatingEnemies = [];
    private readonly HashSet<SceneObject> registeredTransforms = [];
    private readonly ParallelFor<RotationJob> parallel = new();
    private Vector3[] axes = [];
    private float[] speeds = [];
    private float[] finalAngles = [];

    /// <summary>The speed is drawn between the two, in degrees per second.</summary>
    public void Register(SceneObject enemyTransform, float speedMin, float speedMax)
    {
        if (!registeredTransforms.Add(enemyTransform))
            return;
        var axis = Vector3.Normalize(World.Random.OnUnitSphere());
        rotatingEnemies.Add(new RotatorData(enemyTransform, axis, World.Random.Between(speedMin, speedMax)));
    }

    public void Unregister(SceneObject enemyTransform)
    {
        if (registeredTransforms.Remove(enemyTransform))
            rotatingEnemies.RemoveAll(record => record.transform == enemyTransform);
    }

    public void ClearAll()
    {
        rotatingEnemies.Clear();
        registeredTransforms.Clear();
        RebuildNativeArrays();
    }

    public void OnFrame()
    {
        if (axes.Length != rotatingEnemies.Count)
            RebuildNativeArrays();
        if (rotatingEnemies.Count == 0)
            return;

        for (var i = 0; i < axes.Length; i++)
            (axes[i], speeds[i]) = (rotatingEnemies[i].axis, rotatingEnemies[i].speed);
        parallel.Run(new RotationJob(axes, speeds, Clock.DeltaTime, finalAngles), axes.Length, BatchSize);

        for (var i = 0; i < axes.Length; i++)
        {
            var enemy = rotatingEnemies[i].transform;
            var turn = Quaternion.CreateFromAxisAngle(axes[i], float.DegreesToRadians(finalAngles[i]));
            enemy.LocalRotation = Quaternion.Normalize(enemy.LocalRotation * turn);
        }
    }

    protected override void OnDestroyed() => ClearAll();

    private void RebuildNativeArrays()
    {
        var count = rotatingEnemies.Count;
        (axes, speeds, finalAngles) = (new Vector3[count], new float[count], new float[count]);
    }

    private readonly record struct RotationJob(Vector3[] axes, float[] speeds, float deltaTime, float[] finalAngles)
        : IParallelJob
    {
        public void Execute(int index) => finalAngles[index] = speeds[index] * deltaTime;
    }

    private sealed record RotatorData(SceneObject transform, Vector3 axis, float speed);
}
