/*
 * Uses each ability in a run and checks what it does to movement, pay, reach, kills and sound.
 * xUnit creates the class anew for each test case, so each gets its own game, with all six
 * abilities stored as 1 and a quiet run already started, and Dispose closes it. Frames last one
 * physics step, which keeps positions and sizes in line with the time played. The tests click an
 * ability by its name and then play for a measured time.
 */
using Quorvane.Content.Data;
using Quorvane.Content.Templates;
using Quorvane.Game.Abilities;
using Quorvane.Game.Battle;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Abilities;

public sealed class AbilityEffectTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(
        (GamePrefKeys.Abilities.Freeze, 1),
        (GamePrefKeys.Abilities.SuperSpeed, 1),
        (GamePrefKeys.Abilities.IncomeBoost, 1),
        (GamePrefKeys.Abilities.RadiusBoost, 1),
        (GamePrefKeys.Abilities.ShockwavePulse, 1),
        (GamePrefKeys.Abilities.RhythmicShockwave, 1));

    public AbilityEffectTests()
    {
        game.StartQuietRun();
        game.FrameLength = Clock.PhysicsStep;
    }

    private int Rings => game.World.Scenes.FindAll<RhythmicShockwave>().Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Freeze_holds_enemies_while_their_start_boost_runs_out()
    {
        var enemy = game.PlaceEnemy(50);
        game.Click("Freeze");
        game.Play(3.9f);
        Assert.Equal(50, enemy.Position.X);

        game.Play(1.2f);
        // The enemy has come about three units once the freeze is over. A start boost that had
        // been held back as well would have carried it further.
        Assert.Equal(47, enemy.Position.X, 0.2f);
    }

    [Fact]
    public void Super_speed_hurries_the_ship()
    {
        game.Click("SuperSpeed");
        game.World.Input.Report(Key.S, isDown: true);
        game.Play(1);

        // Nine units in one second along negative Z, the way that S steers.
        Near.Equal(new Vector3(0, 0, -9), game.Ship.Position);
    }

    [Fact]
    public void The_income_boost_multiplies_what_a_kill_pays()
    {
        game.Click("IncomeBoost");
        game.PlaceStillEnemy(2);
        game.Step();

        game.AssertShows("$/K: 2");
        // The wallet holds the pay of this one kill, so 2 is the boosted amount.
        Assert.Equal(2, game.Wallet);
    }

    [Fact]
    public void The_radius_boost_reaches_further_also_in_the_next_run_until_it_ends()
    {
        // At 3.5 the enemy is beyond the plain radius of 2, and also beyond the boosted 3. It is
        // hit there only because its own size counts.
        var enemy = game.PlaceStillEnemy(3.5f);
        game.Step();
        Assert.True(enemy.IsActive);
        game.Click("RadiusBoost");
        Assert.False(enemy.IsActive);

        game.Die();
        game.Click("Play Again");
        game.Step(5);
        // The boost makes 2 into 3, and the new run has to keep it until its time is up.
        Assert.Equal(3, game.Sphere.CurrentRadius);
        game.Play(8.2f);
        Assert.Equal(2, game.Sphere.CurrentRadius);
    }

    [Fact]
    public void A_radius_boost_carried_into_a_run_that_skips_waves_is_sized_from_its_first_wave_and_so_is_the_boss()
    {
        game.Click("RadiusBoost");
        game.Die();
        WaveManager.Required.UnlockLevel(RewardDefinitions.WaveSkipper.levels.Count);
        // Nine increases let the next run begin at wave 10, where the boss is the only enemy.
        for (var wave = 1; wave < 10; wave++)
            WaveManager.Required.IncreaseWavesToSkip();

        game.Click("Play Again");
        var boss = Assert.Single(game.Waves.ActiveEnemies);
        // This comes to 6.27, twice the radius of 3.135 that the sphere is held to below, so the
        // boss is scaled to the boosted sphere's diameter.
        Near.Equal(new Vector3(2 * 1.5f * 2.09f), boss.Scale);

        // The waves that follow leave a boosted sphere as it is.
        boss.Get<EnemyCombat>()!.TakeDamage(EnemyRules.Lethal);
        game.PlayUntil(() => game.Waves.CurrentWave == 11);
        Assert.Equal(1.5f * 2.09f, game.Sphere.CurrentRadius, 0.0001f);
    }

    [Fact]
    public void The_pulse_kills_even_a_boss_within_its_reach_from_where_it_was_fired_and_then_comes_home()
    {
        // The pulse has to reach the enemy at 6.3 and the boss at 6, but not the enemy at 6.7.
        SceneObject[] enemies =
        [
            game.PlaceStillEnemy(-6.3f), game.PlaceStillEnemy(0, 6, Enemies.Bosses[0]), game.PlaceStillEnemy(0, -6.7f),
        ];
        var holder = game.World.Scenes.FindFirst<ShockwavePulse>()!.Owner;

        // The ship moves away to the right meanwhile. A pulse that went along with it would lose
        // the enemy on the left.
        game.World.Input.Report(Key.D, isDown: true);
        // Looked up before the click, because the wave leaves its holder while it spreads and
        // cannot be found there.
        var wave = holder.FindChild(ShockwavePulse.ChildName)!;
        var startingSize = wave.Scale.X;
        game.Click("ShockwavePulse");
        Assert.Null(holder.FindChild(ShockwavePulse.ChildName));
        game.Play(0.1f);
        var halfway = wave.Scale.X;
        game.Play(0.14f);
        // The first reading has to lie midway between the starting size and the second, which
        // holds for steady growth.
        Assert.Equal((startingSize + wave.Scale.X) / 2, halfway, 0.1f);
        game.Play(0.16f);

        Assert.Equal([false, false, true], enemies.Select(enemy => enemy.IsActive));
        Assert.Equal((false, holder.Position), (holder.Children[0].IsActive, holder.Children[0].Position));
    }

    [Fact]
    public void Rings_leave_on_a_beat_to_a_loop_kill_within_their_reach_and_outlast_the_effect()
    {
        // Away from the origin, so the kills show that the rings start from the ship.
        game.Ship.Position = new Vector3(0, 0, 50);
        SceneObject[] enemies = [game.PlaceStillEnemy(6.3f, 50), game.PlaceStillEnemy(-6.7f, 50)];
        game.Click("RhythmicShockwave");
        game.Play(1.1f);
        // Setting the level during the effect must neither add rings nor start a second loop.
        RhythmicShockwaveAbilityManager.Required.SetLevel(1);
        // One ring at once and one every 0.2 seconds makes six by 1.1 seconds.
        Assert.Equal((6, 1), (Rings, game.Audio.Loops.Count));
        var sizes = game.World.Scenes.FindAll<RhythmicShockwave>().Select(ring => ring.Owner.Scale.X).ToList();
        // Each ring grows from its own start, so no two have the same size.
        Assert.Equal(sizes.Count, sizes.Distinct().Count());

        game.Play(3.5f);
        // Twenty beats of 0.2 seconds after the first ring make 21 by second 4. At 4.6 the loop
        // has ended, while all the rings are still there.
        Assert.Equal((21, 0), (Rings, game.Audio.Loops.Count));

        game.Play(5);
        Assert.Equal(0, Rings);
        Assert.Equal([false, true], enemies.Select(enemy => enemy.IsActive));
    }

    [Theory]
    [InlineData(false, "Resume")]
    [InlineData(true, "Play Again")]
    public void The_rings_loop_is_silent_while_time_stands_still_and_goes_on_with_the_effect(bool dies, string wayOn)
    {
        game.Click("RhythmicShockwave");
        var loop = Assert.Single(game.Audio.Loops);

        if (dies)
            game.Die();
        else
            game.Click("Pause");
        // Longer than the whole effect, so a loop that is held and not stopped shows that the
        // effect waits too.
        game.Play(10);
        Assert.True(loop.IsHeld);

        game.Click(wayOn);
        Assert.Equal((false, false), (loop.IsHeld, loop.IsStopped));
        var rings = Rings;
        game.Play(1);
        // Five beats to the second, give or take the one that may fall on either edge.
        Assert.Equal(rings + 5, Rings, 1f);
    }
}
