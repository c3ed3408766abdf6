using Quorvane.Content.Data;
using Quorvane.Desktop.Storage;
using Quorvane.Game.Progress;

namespace Quorvane.Benchmarks;

/// <summary>
/// The real battle in endless mode, without a window, saving to a real file, every upgrade at its cap.
/// </summary>
internal sealed class EndlessBattle : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvane-");
    private readonly ProgressFile progress;
    private readonly TestGame game;
    private long bytes;
    private long enemyFrames;
    private int framesPlayed;
    private int kills;

    /// <param name="stretch">
    /// Multiplies every distance and speed. Its square multiplies the enemies, to keep their density.
    /// </param>
    public EndlessBattle(int stretch = 1)
    {
        progress = ProgressFile.Open(folder.FullName, new RecordingLog());
        game = new TestGame(adjust: host => host with { Storage = progress }, prepare: it => it.Save(
        [
            .. Upgrades.All.Select(upgrade => Saves.Level(upgrade.upgradeName, upgrade.maxLevel)),
            Saves.Endless,
            (GamePrefKeys.Abilities.ShockwavePulse, 12),
        ]));
        game.Log.KeepsInfo = false;

        var waves = WaveManager.Required;
        waves.maxConcurrentEnemiesEndless *= stretch * stretch;
        waves.spawnBatchSize *= stretch * stretch;
        waves.spawnRadius *= stretch;
        EnemyStatManager.Required.moveSpeed *= stretch;
        game.StartRun();

        // The skin that arrives in the next frame has the sphere work its radius out again.
        var radius = game.Sphere.CurrentRadius * stretch;
        var level = (radius - Upgrades.Radius.baseValue) / Upgrades.Radius.valueIncreasePerLevel;
        PlayerStatManager.Required.maxRadius = radius;
        game.Save(Saves.Level(UpgradeNames.DamageRadius, (int)MathF.Round(level)));
    }

    public Timings Frames { get; } = new();
    public double BytesPerFrame => (double)bytes / framesPlayed;
    public double MeanEnemies => (double)enemyFrames / framesPlayed;
    public double KillsPerSecond => kills / (framesPlayed * game.FrameLength);

    /// <summary>Plays until the field is full and the first enemies have arrived.</summary>
    public void WarmUp() => game.PlayUntil(() => game.Waves.TotalEnemiesKilled > 0);

    /// <summary>Plays on, noting the length of every frame that has a physics step.</summary>
    public void Measure(int frames)
    {
        game.World.MakeCurrent();
        var killsBefore = game.Waves.TotalEnemiesKilled;
        Action step = () => game.Step();
        for (var i = 0; i < frames; i++, framesPlayed++)
        {
            var (stepsBefore, bytesBefore) =
                (game.World.Clock.PhysicsStepCount, GC.GetAllocatedBytesForCurrentThread());
            var milliseconds = Timings.Of(step);
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            enemyFrames += game.Waves.ActiveEnemies.Count;
            if (game.World.Clock.PhysicsStepCount > stepsBefore)
                Frames.Add(milliseconds);
        }

        kills += game.Waves.TotalEnemiesKilled - killsBefore;
    }

    /// <summary>Herds a full field into the pulse's reach before anything has died, and fires.</summary>
    /// <returns>The longest frame until the pulse is over.</returns>
    public double MeasurePulse()
    {
        const float GoldenAngle = 2.3999632f;
        game.Play(5);
        var herd = game.Waves.ActiveEnemies.ToList();
        foreach (var (i, enemy) in herd.Index())
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            enemy.PlaceAt(new Vector3(sin, 0, cos) * MathF.Sqrt(float.Lerp(8 * 8, 40 * 40, (float)i / herd.Count)));
        }

        var button = game.Button("ShockwavePulse").Center();

        // The garbage of the battles measured before is not this one's to pay for.
        GC.Collect();
        var worst = Timings.Of(() => game.ClickAt(button));
        for (var frame = 0; frame < 30; frame++)
            worst = Math.Max(worst, Timings.Of(() => game.Step()));

        return game.Waves.TotalEnemiesKilled >= 2000
            ? worst
            : throw new InvalidOperationException($"The pulse killed only {game.Waves.TotalEnemiesKilled}.");
    }

    public void Dispose()
    {
        game.Dispose();
        progress.Dispose();
        folder.Delete(recursive: true);
    }
}
