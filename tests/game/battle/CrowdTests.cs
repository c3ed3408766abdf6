/*
 * Runs crowded battles to check two things: that a freeze stops and releases a pressed crowd
 * properly, and that enemies jostling at the sphere's edge are seldom hit twice. Overrun launches
 * the battle, Strides measures how far the enemies near the ship move, and HitCounter, attached
 * beside the sphere, counts its contacts through the physics callbacks.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Battle;

/// <summary>What shows only when hundreds of enemies, which survive the sphere, press in on the ship.</summary>
public class CrowdTests
{
    [Fact]
    public void Freeze_holds_a_squeezed_crowd_which_the_ship_can_still_fly_into_and_which_thaws_without_a_jump()
    {
        using var game = Overrun(tier: 25);
        game.PlayUntil(() => game.Waves.TotalEnemiesKilled > 300);
        // Sets the scale for the thaw: the first step afterwards may be at most half as long
        // again, so push stored up while frozen would show.
        var before = Strides(game, steps: 1).Average();

        game.Click("Freeze");
        var health = game.Health.GetHealth();
        Assert.Equal(0, Strides(game, steps: 100).Count(stride => stride > 0));
        Assert.Equal(health, game.Health.GetHealth());

        game.World.Input.Report(Key.D, isDown: true);
        game.Play(1);
        game.World.Input.Report(Key.D, isDown: false);
        Assert.True(game.Health.GetHealth() < health);

        game.PlayUntil(() => !FreezeAbilityManager.Required.IsActive);
        Assert.InRange(Strides(game, steps: 1).Average(), 0.01f, 1.5f * before);
    }

    [Theory]
    [InlineData(25, 30, 0)]
    [InlineData(26, 0, 0)]
    [InlineData(25, 30, 2)]
    [InlineData(26, 0, 2)]
    public void Jostling_at_the_edge_of_a_still_or_creeping_sphere_earns_hardly_anyone_a_second_hit(
        int tier, int radiusLevel, float stickPull)
    {
        using var game = Overrun(tier, radiusLevel);
        var counter = new HitCounter();
        game.Sphere.Owner.With(counter);
        var middle = game.World.Screen.GuiSize / 2;
        game.Point(PointerAction.Press, middle);
        game.Point(PointerAction.Move, middle + new Vector2(stickPull, 0));

        game.Play(60);

        // Enough first hits must have happened for the ratio to mean something. The limit is one
        // in a hundred by whole-number division: 1,050 entries allow 10 repeats.
        Assert.True(counter.Entered > 1000);
        Assert.InRange(counter.HitAgain, 0, counter.Entered / 100);
    }

    private static TestGame Overrun(int tier, int radiusLevel = 30)
    {
        var game = TestGame.Launch(
            Saves.Tier(tier), Saves.Tough, Saves.ContinueAt(101), Saves.Level(UpgradeNames.DamageRadius, radiusLevel),
            (GamePrefKeys.Abilities.Freeze, 1));
        // One frame then covers one physics step, so the step counts given to Strides are physics
        // steps.
        game.FrameLength = Clock.PhysicsStep;
        game.StartRun();
        return game;
    }

    /// <summary>How far each enemy near the ship goes.</summary>
    private static List<float> Strides(TestGame game, int steps)
    {
        var near = game.Waves.ActiveEnemies.Where(enemy => Vector3.Distance(enemy.Position, game.Ship.Position) < 20)
            .ToDictionary(enemy => enemy, enemy => enemy.Position);
        game.Step(steps);
        return [.. near.Select(was => Vector3.Distance(was.Key.Position, was.Value))];
    }

    /// <summary>
    /// Counts an enemy once as entered and at most once as hit again in one life: three contacts
    /// add 1 to both totals, since the third adds nothing.
    /// </summary>
    private sealed class HitCounter : Component, ITriggerListener, IPhysicsStep
    {
        private readonly Dictionary<SceneObject, int> hitsInThisLife = [];

        public int Entered { get; private set; }
        public int HitAgain { get; private set; }

        public void OnTriggerContact(SphereCollider other)
        {
            var hits = hitsInThisLife.GetValueOrDefault(other.Owner) + 1;
            hitsInThisLife[other.Owner] = hits;
            Entered += hits == 1 ? 1 : 0;
            HitAgain += hits == 2 ? 1 : 0;
        }

        /// <summary>
        /// Forgets enemies that have left the fight, so that their next contact counts as a first
        /// hit. The distance is taken from the origin, not from the ship. Removing keys inside the
        /// loop works because Dictionary.Remove leaves a running enumeration valid.
        /// </summary>
        public void OnPhysicsStep()
        {
            // An enemy that has died comes back far away, on the spawn ring.
            foreach (var enemy in hitsInThisLife.Keys.Where(enemy => !enemy.IsActive || enemy.Position.Length() > 30))
                hitsInThisLife.Remove(enemy);
        }
    }
}
