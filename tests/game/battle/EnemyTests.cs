/*
 * Tests single enemies and small groups in a quiet run, from their approach to their death and its
 * effects. xUnit creates the class anew for each test case, so the constructor gives it a game of
 * its own at wave 21 and Dispose ends it. The frame is set to one physics step, which lets StepOf
 * read an enemy's movement per step.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Templates;
using Quorvane.Game.Battle;
using Quorvane.Game.Menus;

namespace Quorvane.Tests.Game.Battle;

public sealed class EnemyTests : IDisposable
{
    private const int Wave = 21;

    private readonly TestGame game = TestGame.Launch(Saves.ContinueAt(Wave));

    public EnemyTests()
    {
        game.StartQuietRun();
        game.FrameLength = Clock.PhysicsStep;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 0.6f, 0.06f, 1)]
    [InlineData(true, 1.2f, 0.12f, 0.5f)]
    public void An_enemy_rushes_in_and_then_walks(bool isBoss, float rush, float walk, float boostSeconds)
    {
        // Each at its own pace: one that has been walking for a while sets none for the newcomer.
        game.PlaceEnemy(-90);
        game.Play(1.1f);
        var enemy = game.PlaceEnemy(90, template: isBoss ? Enemies.Bosses[0] : null);

        // Measures just before and just after the rush ends, for a regular enemy at 0.94 and about
        // 1 second. StepOf itself advances one step, which carries the second reading over the
        // limit.
        game.Play(boostSeconds - 0.06f);
        Assert.Equal(rush, StepOf(enemy), 0.001f);
        game.Play(0.06f);
        Assert.Equal(walk, StepOf(enemy), 0.001f);
    }

    /// <summary>
    /// The marker lies where the ship is, so there is no direction to walk in. Dividing by the zero
    /// distance would give NaN and fail the comparison.
    /// </summary>
    [Fact]
    public void An_enemy_on_the_players_very_spot_does_not_move()
    {
        var marker = game.Add(new SceneObject("Marker"));
        EnemyMovementSystem.Required.Register(marker, isBoss: false);

        Assert.Equal(0, StepOf(marker));
    }

    [Theory]
    [InlineData(false, true, 0.6f, 1.2f)]
    [InlineData(true, false, 1.2f, 0.6f)]
    public void Of_two_records_of_one_enemy_the_later_moves_it_and_one_unregister_ends_both(
        bool isFirstBoss, bool isLaterBoss, float firstRush, float laterRush)
    {
        var marker = game.Add(new SceneObject("Marker"));
        marker.PlaceAt(new Vector3(20, 0, 0));
        var movement = EnemyMovementSystem.Required;

        movement.Register(marker, isFirstBoss);
        movement.Register(marker, isLaterBoss);
        // Were both records applied, the step would be 0.6 + 1.2 = 1.8.
        Assert.Equal(laterRush, StepOf(marker), 0.001f);

        // Registered again before the next step has swept out the retired records.
        movement.Unregister(marker);
        movement.Register(marker, isFirstBoss);
        Assert.Equal(firstRush, StepOf(marker), 0.001f);
        // Measured again, because the sweep of retired records runs in a step and must leave the
        // new record in place.
        Assert.Equal(firstRush, StepOf(marker), 0.001f);

        movement.Unregister(marker);
        Assert.Equal(0, StepOf(marker));
    }

    [Fact]
    public void An_enemy_that_survives_the_sphere_is_hit_once_then_hurts_the_player_dies_and_pays()
    {
        var enemy = game.PlaceEnemy(34).Get<EnemyCombat>()!;
        game.AssertShows("100 / 100");
        Assert.Equal(60, enemy.HitPoints);

        game.PlayUntil(() => enemy.Owner.Position.X < 1.2f);
        // The sphere takes 30 off the 60 hit points once, although the enemy goes on through it to
        // the ship.
        Assert.Equal((30, 100), (enemy.HitPoints, game.Health.GetHealth()));

        game.PlayUntil(() => enemy.IsDead);
        // A hit on a dead enemy must count for nothing: the reward, equal to the wave number 21,
        // and the death sound below may come only once.
        enemy.TakeDamage(1);
        Assert.Equal((92, Wave), (game.Health.GetHealth(), game.Wallet));
        Assert.False(enemy.Owner.IsActive);
        Assert.Equal(1, game.Audio.TimesPlayed(Sounds.EnemyDeath));
        Assert.NotEqual(1, game.Audio.Last!.Value.Pitch);

        game.AssertShows("92 / 100");
        var bar = Assert.Single(game.World.Scenes.FindAll<Slider>());
        Assert.Equal((0.92f, false), (bar.Value, bar.Interactable));
        Assert.Equal($"{Wave}", game.World.Scenes.FindFirst<CoinDisplay>()!.coinText.Text);
    }

    /// <summary>
    /// Twelve of the 24 die. Twelve boss deaths are all heard, while for regular enemies the sounds
    /// stop at 10.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 10)]
    [InlineData(true, 5, 12)]
    public void In_a_crowd_each_death_leaves_sparks_on_its_spot_and_only_the_living_move_on(
        bool isBoss, float sparkScale, int soundsHeard)
    {
        var template = isBoss ? Enemies.Bosses[0] : null;
        var crowd = Enumerable.Range(0, 24).Select(i => game.PlaceEnemy(80, 5 * i, template)).ToList();
        game.Step();
        var spots = crowd.ConvertAll(enemy => enemy.Position);

        crowd[..12].ForEach(enemy => enemy.Get<EnemyCombat>()!.TakeDamage(EnemyRules.Lethal));
        game.Step(5);

        var sparks = EnemyPoolManager.Required.Owner.FindAll<ParticleEmitter>();
        // The order of the found effects need not be that of the deaths. The enemies stand 5 units
        // apart along Z, so sorting by it lines the sparks up with their spots.
        Assert.Equal(spots[..12], sparks.Select(burst => burst.Origin).OrderBy(spot => spot.Z));
        Assert.All(sparks, burst => Assert.Equal(sparkScale, burst.Owner.Scale.X));
        Assert.Equal(soundsHeard, game.Audio.TimesPlayed(isBoss ? Sounds.BossDeath : Sounds.EnemyDeath));
        Assert.All(crowd, (enemy, i) => Assert.Equal(i < 12, enemy.Position == spots[i]));
    }

    /// <summary>
    /// Leaving for the menu takes back the 101 effects still showing. The regular one spawned next
    /// then stands alone with scale 1, so a boss's 5 is not carried over into it.
    /// </summary>
    [Fact]
    public void A_death_effect_hands_itself_back_and_never_keeps_a_bosses_scale()
    {
        var pools = EnemyPoolManager.Required;
        List<float> Scales() => pools.Owner.FindAll<AutoReturnDeathEffect>().ConvertAll(effect => effect.Owner.Scale.X);
        for (var i = 0; i < 101; i++)
            pools.SpawnDeathEffect(Vector3.Zero, isBoss: true);
        Assert.Equal(Enumerable.Repeat(5f, 101), Scales());

        game.Die();
        game.Click("Main Menu");
        pools.SpawnDeathEffect(Vector3.Zero, isBoss: false);
        Assert.Equal([1], Scales());

        game.Play(0.6f);
        Assert.Empty(Scales());
    }

    [Fact]
    public void A_crowded_enemy_stands_still_for_two_seconds_and_then_lunges()
    {
        var crowded = game.PlaceEnemy(200, template: Enemies.Regular[^1]);
        game.Play(1.1f);
        var (rule, bump) = (crowded.Get<EnemyCollisionHandler>()!, game.PlaceStillEnemy(-50).Get<SphereCollider>()!);
        void Bump(int times) => Enumerable.Repeat(bump, times).ToList().ForEach(rule.OnCollision);

        // Three bumps close together stop the enemy. Two, a second's wait and two more do not,
        // because the first pair no longer counts, and touching the ship is no bump. The single
        // one further down makes three.
        Bump(2);
        game.Play(1);
        Bump(2);
        rule.OnCollision(game.Ship.Get<SphereCollider>()!);
        Assert.Equal(0.06f, StepOf(crowded), 0.001f);

        Bump(1);
        game.Play(1.9f);
        Assert.Equal(0, StepOf(crowded));
        game.Play(0.2f);
        Assert.Equal(0.6f, StepOf(crowded), 0.001f);
    }

    [Fact]
    public void Of_two_enemies_on_one_spot_one_is_drawn_until_they_part()
    {
        SceneObject[] pair = [game.PlaceStillEnemy(20), game.PlaceStillEnemy(20)];
        int Drawn() => pair.Count(enemy => enemy.Get<Visual>()!.IsVisible);

        // Paused, or the physics would part them before the first look.
        game.World.Clock.TimeScale = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            Assert.Equal(1, Drawn());
        }

        game.World.Clock.TimeScale = 1;
        game.Play(0.5f);
        Assert.Equal(2, Drawn());
    }

    [Fact]
    public void The_spin_system_turns_each_registered_enemy_once_per_frame()
    {
        var crowd = Enumerable.Range(0, 3).Select(i => game.Add(new SceneObject($"Spinner {i}"))).ToList();
        // The first enemy is registered twice and must still turn at 45 degrees a second, not 90.
        // Unregistered after one second, it stays at 45 while the others reach 90.
        foreach (var enemy in (SceneObject[])[.. crowd, crowd[0]])
            EnemyRotatorSystem.Required.Register(enemy, 45, 45);

        game.Play(1);
        EnemyRotatorSystem.Required.Unregister(crowd[0]);
        game.Play(1);

        // The W part of a rotation is the cosine of half its angle: 0.707 gives 45 degrees,
        // doubled to 90.
        var turns = crowd.Select(enemy => float.RadiansToDegrees(2 * MathF.Acos(enemy.Rotation.W)));
        Assert.All(turns.Zip((float[])[45, 90, 90]), turn => Assert.Equal(turn.Second, turn.First, 0.1f));
    }

    /// <summary>
    /// Advances the game by one frame, so calling it twice measures two successive steps.
    /// </summary>
    private float StepOf(SceneObject enemy)
    {
        var before = enemy.Position;
        game.Step();
        return Vector3.Distance(before, enemy.Position);
    }
}
