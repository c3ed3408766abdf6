/*
 * Checks that pooled objects come back in a clean state and that the pool manager copes with
 * missing pools and templates. The first test drives an ObjectPool directly, the second goes
 * through EnemyPoolManager and reads what it logs. xUnit builds a new instance for each test, so
 * neither sees the other's TestWorld.
 */
using Quorvane.Game.Battle;

namespace Quorvane.Tests.Game.Battle;

public sealed class PoolTests : IDisposable
{
    private static readonly Template Rock = new("Rock", () =>
        new SceneObject("", new SphereCollider(), new Body(), new ReuseCounter()));

    /// <summary>
    /// A frame lasts one physics step, so velocity left on a reused body would move it during Play
    /// and spoil the position check.
    /// </summary>
    private readonly TestWorld game = new() { FrameLength = Clock.PhysicsStep };

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_instance_comes_back_placed_solid_and_at_rest_and_a_second_return_is_ignored()
    {
        var pool = new ObjectPool(Rock, initialSize: 1, game.Add(new SceneObject("Keeper")));
        var rock = pool.Get(Vector3.Zero, Quaternion.Identity);
        var body = rock.Get<Body>()!;
        (body.LinearVelocity, body.AngularVelocity) = (Vector3.UnitX, Vector3.UnitY);
        rock.Get<SphereCollider>()!.Enabled = false;
        pool.Return(rock);
        // If this return queued the rock again, both Get calls below would hand out the same
        // object.
        pool.Return(rock);

        Assert.Same(rock, pool.Get(Vector3.UnitZ, Quaternion.Identity));
        Assert.NotSame(rock, pool.Get(new Vector3(9), Quaternion.Identity));
        game.Play(1);

        Assert.Equal((Vector3.UnitZ, Quaternion.Identity), (rock.Position, rock.Rotation));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (body.LinearVelocity, body.AngularVelocity));
        // Two reuses, because the first Get counts as well as the second.
        Assert.Equal((true, 2), (rock.Get<SphereCollider>()!.IsRunning, rock.Get<ReuseCounter>()!.Reuses));
    }

    [Fact]
    public void The_keeper_says_what_it_lacks_and_makes_a_missing_pool_on_demand()
    {
        var keeper = game.Add(new EnemyPoolManager { poolSizePerEnemyTemplate = 3 });
        var stray = Rock.Instantiate();

        keeper.ReturnEnemy(Rock, stray);
        keeper.SpawnDeathEffect(Vector3.Zero, isBoss: false);

        Assert.Null(keeper.GetEnemySquad(Vector3.Zero, default));
        // The default quaternion is all zeros and not a rotation, so the pool has to turn it into
        // the identity.
        Assert.Equal(Quaternion.Identity, keeper.GetEnemy(Rock, Vector3.Zero, default)!.Rotation);
        // The three children are the pool of 3 just made for Rock.
        Assert.Equal((true, 3), (stray.IsDestroyed, keeper.Owner.Children.Length));
        Assert.Equal(["[EnemyPoolManager] Null template provided."], game.Log.Errors);
        Assert.Equal(
            [
                "[EnemyPoolManager] No pool found for template 'Rock', destroying.",
                "[EnemyPoolManager] No death effect template set.",
                "[EnemyPoolManager] No pool for 'Rock', creating.",
            ],
            game.Log.Warnings);
    }

    private sealed class ReuseCounter : Component, IPoolable
    {
        public int Reuses { get; private set; }

        public void OnReuse() => Reuses++;

        public void OnReusedFromPool() => Assert.Fail("Not the pool's to call.");
    }
}
