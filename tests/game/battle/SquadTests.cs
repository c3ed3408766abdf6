/*
 * Covers enemy squads and enemies built from separate health, damage and movement components. The
 * field initializer launches the game before the constructor swaps in SplitEnemy as the only
 * template, and this has to happen before a run starts and spawns from it. Squads are then taken
 * from the manager by hand during a quiet run.
 */
using Quorvane.Game.Battle;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Battle;

public sealed class SquadTests : IDisposable
{
    private static readonly Template SplitEnemy = new("Split", () => new SceneObject(
        "", new SphereCollider(), new Body(),
        new EnemyHealth(), new EnemyDamage(), new EnemyMovement(), new EnemyPoolable()));

    private readonly TestGame game = TestGame.Launch(Saves.ContinueAt(21), (GamePrefKeys.Abilities.Freeze, 1));

    public SquadTests() => EnemyPoolManager.Required.enemyTemplates = [SplitEnemy];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_squad_forms_rings_and_goes_back_to_its_pool_when_its_last_member_dies()
    {
        game.StartQuietRun();
        var squad = EnemyPoolManager.Required.GetEnemySquad(new Vector3(0, 0, 40), default)!;
        var (members, killed) = (new List<SceneObject>(), 0);

        squad.Get<EnemySquad>()!.Initialize((_, _) => killed++, members.Add);

        // Dividing by the spacing of 1.2 turns distance into a ring number, and the groups add up
        // to 100 members.
        Assert.Equal(
            [7, 13, 19, 26, 32, 3],
            members.CountBy(member => MathF.Round(member.LocalPosition.Length() / 1.2f)).Select(ring => ring.Value));
        Near.Equal(new Vector3(1.2f, 0, 40), members[7].Position);
        // Member 0 is left alive, so the squad must stay active after 99 deaths.
        foreach (var member in members[1..])
            member.Get<EnemyHealth>()!.TakeDamage(EnemyRules.Lethal);
        Assert.True(squad.IsActive);

        game.PlayUntil(() => !squad.IsActive);
        // The last member dies during play without a blow from the test, yet counts and pays too:
        // 100 x 21 = 2100.
        Assert.Equal((100, 2100L, 92), (killed, game.Wallet, game.Health.GetHealth()));
    }

    [Theory]
    [InlineData(200, false, 10)]
    [InlineData(11, false, 3)]
    [InlineData(6, false, 0)]
    [InlineData(200, true, 0)]
    public void A_squad_is_faster_far_away_and_holds_near_the_player_or_when_frozen(
        float distance, bool isFrozen, float speed)
    {
        game.StartQuietRun();
        if (isFrozen)
            game.Click("Freeze");
        var squad = EnemyPoolManager.Required.GetEnemySquad(new Vector3(distance, 0, 0), default)!;
        squad.Get<EnemySquadMovement>()!.OnReusedFromPool();

        game.FrameLength = 0.1f;
        game.Step();

        // At 200 away, one frame of 0.1 seconds moves the squad to 199, a speed of 10.
        Assert.Equal(speed, (distance - squad.Position.X) / 0.1f, 0.01f);
    }

    [Fact]
    public void Split_enemies_get_the_new_waves_full_strength_when_a_wave_ends()
    {
        game.StartRun();
        var survivor = game.Waves.ActiveEnemies[0].Get<EnemyHealth>()!;
        survivor.OnReusedFromPool();
        // Leaves 3 of wave 21's 60 hit points; the new wave has to raise that to its full 63.
        survivor.TakeDamage(57);

        game.PlayUntil(() => game.Waves.CurrentWave == 22);

        Assert.Equal(63, survivor.HitPoints);
    }
}
