/*
 * Plays whole runs through TestGame to check how waves start, end, pay and resume, and how endless
 * mode differs. A test usually launches with saved values, calls StartRun, then advances simulated
 * time with Step, Play or PlayUntil and reads the wave manager, the wallet and the visible texts.
 * Enemies are removed through Kill, which deals damage, so that deaths are counted and paid as in
 * play. The saves have to be in place before StartRun, since the starting wave and tier come from
 * them.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Templates;
using Quorvane.Game.Battle;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Battle;

public class RunTests
{
    [Fact]
    public void A_listener_that_throws_ends_neither_the_waves_nor_the_listeners_after_it()
    {
        using var game = TestGame.Launch(Saves.Tough);
        game.StartRun();
        var heard = new List<int>();
        // Throws only when wave 2 begins; being subscribed first, it runs ahead of heard.Add.
        game.Waves.OnWaveChanged += wave => ArgumentOutOfRangeException.ThrowIfEqual(wave, 2);
        game.Waves.OnWaveChanged += heard.Add;

        // The exception still reaches the caller of Play, and the same game is then played on to
        // wave 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Play(20));
        game.PlayUntil(() => heard.Contains(3), atMostSeconds: 20);

        Assert.Contains(2, heard);
    }

    [Fact]
    public void A_fresh_player_who_stands_still_passes_the_first_boss_and_the_same_seed_repeats_the_run()
    {
        // Plays one game to its end and returns what has to be repeatable for a seed.
        static (int Wave, float Seconds, long Coins) Run(int seed)
        {
            using var game = new TestGame(seed, prepare: it => it.Save());
            game.StartRun();
            var seconds = game.PlayUntil(() => game.Shows("Game Over"));
            Assert.Empty(game.Log.Warnings.Concat(game.Log.Errors));
            // The wave in which the player dies does not count as reached, hence one less than the
            // current wave.
            Assert.Equal(game.Waves.CurrentWave - 1, HighestWaves.Of(1));
            return (game.Waves.CurrentWave, seconds, game.Wallet);
        }

        var run = Run(seed: 1);

        // Wave 11 is the least that proves the boss of wave 10 was passed.
        Assert.InRange(run.Wave, 11, 16);
        Assert.InRange(run.Seconds, 64, 106);
        Assert.InRange(run.Coins, 7_500, 12_750);
        // The seconds are compared exactly, so randomness from outside the seed, or real time
        // leaking into the simulation, would break this.
        Assert.Equal(run, Run(seed: 1));
        Assert.NotEqual(run, Run(seed: 2));
    }

    [Fact]
    public void A_run_left_by_closing_the_app_resumes_at_its_wave_unless_the_prompt_is_cancelled()
    {
        using var game = TestGame.Launch();
        game.Click("Start");
        game.PlayUntil(() => game.Waves.CurrentWave == 4);

        game.Restart();
        game.Click("Continue");
        game.AssertShows("Wave: 4");

        game.Restart();
        game.Click("Cancel");
        // Cancel deletes the stored key, which is why Start then begins at wave 1 instead of 4.
        Assert.DoesNotContain(WaveManager.ContinueFromWaveKey, game.Storage.Values.Keys);
        game.Click("Start");
        game.AssertShows("Wave: 1");
    }

    [Fact]
    public void A_run_continued_on_a_boss_wave_brings_one_sized_boss_with_its_warning_and_bar()
    {
        using var game = TestGame.Launch(Saves.ContinueAt(10));
        game.StartRun();

        var boss = Assert.Single(game.Waves.ActiveEnemies);
        Near.Equal(new Vector3(2 * 2.09f), boss.Scale);
        Assert.InRange(boss.Position.Length(), 79.9f, 90.5f);
        Assert.True(boss.Position.Z > MathF.Abs(boss.Position.X), "The boss comes from straight ahead.");
        Assert.Equal(1, game.Audio.TimesPlayed(Sounds.BossWarning));
        game.AssertShows("BOSS");
        game.AssertShows("157 / 157");

        // The boss has lost 30 of its 157 hit points here, so its bar stands at 127 / 157, about
        // 0.81, while the other slider is still full.
        game.PlayUntil(() => game.Shows("127 / 157"));
        Assert.Equal([1, 127f / 157], game.World.Scenes.FindAll<Slider>().Select(bar => bar.Value));
        game.PlayUntil(() => game.Waves.CurrentWave == 11);
        Assert.Equal((78, 10L), (game.Health.GetHealth(), game.Wallet));
        Assert.DoesNotContain(game.Texts(), text => text.EndsWith("/ 157", StringComparison.Ordinal));
        game.AssertShows("Wave 10 Complete!");
        // One slider remains, so the boss's bar has been removed and not merely emptied.
        Assert.Single(game.World.Scenes.FindAll<Slider>());
        Assert.Same(Sounds.WaveStart, game.Audio.Last?.Clip);
        // The banner was up when wave 11 began and has to be gone 2.1 seconds later.
        game.Play(2.1f);
        Assert.False(game.Shows("Wave 10 Complete!"));
    }

    [Fact]
    public void A_boss_wave_waits_for_the_survivors_of_the_wave_before()
    {
        using var game = TestGame.Launch(Saves.ContinueAt(9), Saves.Tough);
        game.StartRun();
        game.PlayUntil(() => game.Waves.CurrentWave == 10);

        // Skip(1) leaves a single enemy alive, which is enough to hold the game on wave 10.
        Kill(game.Waves.ActiveEnemies.Skip(1));
        game.Step(2);
        Assert.Equal(10, game.Waves.CurrentWave);

        Kill(game.Waves.ActiveEnemies);
        game.Step(2);
        Assert.Equal(11, game.Waves.CurrentWave);
    }

    /// <summary>
    /// The first row costs 50,000 - 16,200 = 33,800. With only 10 coins the same skip still goes
    /// through and empties the wallet. The last row costs 6,945,925,632, more than 32 bits can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 50_000, 16_200)]
    [InlineData(3, 2, 10, 0)]
    [InlineData(40, 25, 10_000_000_000, 3_054_074_368)]
    public void Skipped_waves_are_charged_as_far_as_the_wallet_goes_and_replace_the_continue_point(
        int skipped, int tier, long before, long after)
    {
        using var game = TestGame.Launch(
            Saves.Coins(before), Saves.Tier(tier), Saves.ContinueAt(90),
            (GamePrefKeys.WaveSkippers.LastSkippedWaves, skipped));

        game.StartRun();

        Assert.Equal((skipped + 1, after), (game.Waves.CurrentWave, game.Wallet));
        // The skip is used up, and the saved continue point of 90 gives way to the wave after the
        // skipped ones, such as 4 after 3.
        Assert.Equal((0, skipped + 1), (WaveManager.Required.WavesToSkip, WaveManager.Required.ContinueFromWave));
    }

    /// <summary>
    /// A kill pays wave times tier: clearing wave 21 on tier 3 earns 21 x 3 x 650 = 40,950, and the
    /// panel then announces 22 x 3 = 66 per kill.
    /// </summary>
    [Theory]
    [InlineData(1, 550, 60, "Time: 4s", "E.HP: 63", "E.DMG: 9", "$/K: 22")]
    [InlineData(3, 650, 67, "Time: 5s", "E.HP: 69", "E.DMG: 11", "$/K: 66")]
    public void A_wave_fills_its_tiers_cap_on_a_ring_round_the_ship_and_ends_early_once_the_field_is_clear(
        int tier, int cap, int hitPoints, string time, string nextHealth, string nextDamage, string nextIncome)
    {
        using var game = TestGame.Launch(Saves.Tier(tier), Saves.ContinueAt(21));
        game.StartRun();
        Assert.All(game.Waves.ActiveEnemies, enemy => Assert.InRange(enemy.Position.Length(), 73, 108));

        game.Play(2.1f);
        var crowd = game.Waves.ActiveEnemies;
        Assert.Equal((cap, hitPoints), (crowd.Count, crowd[0].Get<EnemyCombat>()!.HitPoints));
        // Grouping by the signs of X and Z gives four groups only if the ring has enemies in all
        // four quadrants.
        Assert.Equal(4, crowd.CountBy(enemy => (enemy.Position.X > 0, enemy.Position.Z > 0)).Count());
        Assert.Equal(Enemies.Regular.Count, crowd.CountBy(enemy => enemy.Name).Count());
        Assert.NotEqual(crowd[0].Rotation, crowd[1].Rotation);
        game.AssertShows(time);

        // Moved far from the origin before the next wave spawns, so the distance check below shows
        // that the ring is centred on the ship.
        game.Ship.Position = new Vector3(1000, 0, 0);
        Kill(crowd);
        game.Step();

        Assert.Equal((22, 21L * tier * cap, 21), (game.Waves.CurrentWave, game.Wallet, HighestWaves.Of(tier)));
        Assert.InRange(Vector3.Distance(game.Ship.Position, crowd[0].Position), 73, 108);
        game.Play(0.5f);
        Assert.All([$"Kills: {cap}", nextHealth, nextDamage, nextIncome], game.AssertShows);
    }

    [Fact]
    public void A_wave_whose_enemies_cannot_be_placed_still_ends()
    {
        using var game = TestGame.Launch();
        // Without templates nothing can spawn, yet the wave has to run for some seconds and not
        // count as cleared at once.
        EnemyPoolManager.Required.enemyTemplates = [];
        game.StartRun();

        Assert.InRange(game.PlayUntil(() => game.Waves.CurrentWave == 2), 5, 8);
    }

    [Fact]
    public void Endless_mode_fills_the_field_and_brings_bosses_by_kills_without_ever_ending_its_wave()
    {
        using var game = TestGame.Launch(Saves.Endless, Saves.Tough, Saves.Deadly);
        game.StartRun();
        game.PlayUntil(() => game.Waves.ActiveEnemies.Count == 2000, atMostSeconds: 5);

        game.PlayUntil(() => game.Log.Infos.Exists(line => line.StartsWith("Boss spawned", StringComparison.Ordinal)));

        // Several enemies can die before the boss is noticed, so the count may pass 1000 a little.
        Assert.InRange(game.Waves.TotalEnemiesKilled, 1000, 1100);
        Assert.Equal((1, 0), (game.Waves.CurrentWave, game.Audio.TimesPlayed(Sounds.BossWarning)));
        Assert.False(game.Shows("Wave: 1"));
        // Endless mode, read here as tier 26, records neither a highest wave nor a continue point.
        Assert.Equal((0, 0), (HighestWaves.Of(26), WaveManager.Required.ContinueFromWave));
    }

    [Fact]
    public void Endless_mode_holds_three_bosses_at_most_and_brings_none_twice_in_a_row()
    {
        using var game = TestGame.Launch(Saves.Endless);
        var rules = WaveManager.Required;
        (rules.maxConcurrentEnemiesEndless, rules.spawnBossEveryXKills) = (20, 10);
        game.StartRun();
        bool IsBoss(SceneObject enemy) => Enemies.Bosses.Any(boss => boss.Name == enemy.Name);
        List<SceneObject> Bosses() => [.. game.Waves.ActiveEnemies.Where(IsBoss)];

        // Bosses are spared in these rounds, so they pile up; the repeated 3 shows the limit
        // holding.
        foreach (var expected in (int[])[1, 2, 3, 3])
        {
            Kill(game.Waves.ActiveEnemies.Except(Bosses()));
            game.Play(0.25f);
            Assert.Equal(expected, Bosses().Count);
        }

        for (var round = 0; round < 12; round++)
        {
            // The newest boss is remembered before all are killed, and its successor must have
            // another name. Twelve rounds make a repeat by chance likely to show.
            var last = Bosses()[^1].Name;
            Kill(game.Waves.ActiveEnemies);
            game.Play(0.25f);
            Assert.NotEqual(last, Assert.Single(Bosses()).Name);
        }
    }

    [Fact]
    public void Playing_again_ten_times_leaves_nothing_behind()
    {
        using var game = TestGame.Launch((GamePrefKeys.Abilities.ShockwavePulse, 12));
        game.StartRun();
        game.Step();
        // Taken one frame into the run; the loop also steps once after Play Again, so both counts
        // are made at the same point.
        var fresh = Census.Of(game);

        for (var run = 0; run < 10; run++)
        {
            game.PlayUntil(() => game.Button("ShockwavePulse").Interactable && game.Waves.TotalEnemiesKilled > 0);
            game.Click("ShockwavePulse");
            game.Step(5);
            game.Die();
            // A death may or may not have an ad on screen, hence the null check.
            game.Ads.Showing?.Close();
            game.Click("Play Again");
            game.Step();
        }

        Assert.Equal(fresh, Census.Of(game));
    }

    /// <summary>
    /// The list is copied first, because deaths can change ActiveEnemies while the loop is still
    /// going through it.
    /// </summary>
    private static void Kill(IEnumerable<SceneObject> enemies) =>
        enemies.ToList().ForEach(enemy => enemy.Get<EnemyCombat>()!.TakeDamage(EnemyRules.Lethal));
}
