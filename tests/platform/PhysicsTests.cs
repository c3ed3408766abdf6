/*
 * Tests contacts, pushes and spatial queries of the physics with spheres placed along the x axis.
 * Ball, Trigger and Place build the objects and give each a Probe, which writes lines such as
 * "enemy trigger" to the shared journal; Contacts picks out the trigger and collision lines. A
 * frame is as long as one physics step, so Step counts physics steps. Balls have a radius of 0.5
 * and triggers of 1, hence two balls touch below a distance of 1, and a ball and a trigger below
 * 1.5.
 */
namespace Quorvane.Tests.Platform;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestWorld game = new() { FrameLength = Clock.PhysicsStep };
    private readonly List<string> journal = [];

    private List<string> Contacts => journal.FindAll(line => line.Split(' ')[1] is "trigger" or "collision");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_contact_is_reported_once_to_both_sides_with_triggers_first_and_never_between_triggers()
    {
        Ball("player", x: 0, isKinematic: true);
        Ball("enemy", x: 0.9f);
        // The sphere is 1.1 from the enemy and touches it, but is 2 from the player and does not.
        // It also overlaps the ring, and that pair must stay silent.
        Trigger("sphere", x: 2);
        Trigger("ring", x: 3);
        game.Step(50);

        // Triggers must come first, but the order of the two sides is left open, so each pair is
        // sorted before comparing. Fifty steps of touching add no further lines.
        Assert.Equal(["enemy trigger", "sphere trigger"], Contacts[..2].Order());
        Assert.Equal(["enemy collision", "player collision"], Contacts[2..].Order());
    }

    [Fact]
    public void Growing_makes_a_contact_rescaling_keeps_it_and_deactivating_forgets_it()
    {
        var sphere = Trigger("sphere", x: 0);
        var enemy = Ball("enemy", x: 5);
        // The count runs over the whole test, so an unchanged number means that the last change
        // brought no new contact.
        int HitsAfter(Action change)
        {
            change();
            game.Step(2);
            return Contacts.Count(line => line == "enemy trigger");
        }

        Assert.Equal(0, HitsAfter(() => { }));
        // At scale 5 the radius is 5 and reaches the enemy at 5; before, it ended at 1.
        Assert.Equal(1, HitsAfter(() => sphere.LocalScale = new Vector3(5)));
        Assert.Equal(1, HitsAfter(() => sphere.LocalScale = new Vector3(6)));
        // Both switches happen between two steps, so the contact has to be forgotten at once and
        // not at the next step.
        Assert.Equal(2, HitsAfter(() =>
        {
            enemy.SetActive(false);
            enemy.SetActive(true);
        }));
    }

    /// <summary>
    /// A contact ends only at some distance beyond touching: between 0.9 and 1.1 when the enemy
    /// moves, but between 0.2 and 0.3 when the sphere moves or shrinks. Smaller gaps count as the
    /// same contact, which keeps one touch from being reported repeatedly.
    /// </summary>
    [Theory]
    [InlineData("enemy", 0.9f, 1)]
    [InlineData("enemy", 1.1f, 2)]
    [InlineData("sphere", 0.2f, 1)]
    [InlineData("sphere", 0.3f, 2)]
    [InlineData("shrinking sphere", 0.2f, 1)]
    [InlineData("shrinking sphere", 0.3f, 2)]
    public void A_trigger_is_entered_again_only_after_a_real_parting(string mover, float gap, int entries)
    {
        var (sphere, enemy) = (Trigger("sphere", x: 0), Ball("enemy", x: 1.4f));
        void Part(float distance)
        {
            if (mover == "enemy")
                enemy.Position += Vector3.UnitX * distance;
            else if (mover == "sphere")
                sphere.Position -= Vector3.UnitX * distance;
            else
                sphere.LocalScale -= new Vector3(distance);
        }

        game.Step();
        // The pair starts 1.4 apart and so overlaps by 0.1; moving by 0.1 + gap leaves exactly the
        // gap between the surfaces.
        Part(0.1f + gap);
        game.Step(2);
        Part(-0.1f - gap);
        game.Step(2);

        Assert.Equal(entries, Contacts.Count(line => line == "enemy trigger"));
    }

    [Fact]
    public void Removing_a_collider_leaves_the_others_their_contacts_and_their_pushes()
    {
        // The bystander is added first and the enemy last, so that removing the one moves the
        // other within the collider list.
        var bystander = Ball("bystander", x: 50);
        Ball("player", x: 0, isKinematic: true);
        Trigger("sphere", x: 2);
        var enemy = Ball("enemy", x: 0.9f);
        game.Step();
        journal.Clear();

        // The last collider takes the place of the one removed.
        bystander.SetActive(false);
        var before = enemy.Position.X;
        game.Step(2);

        // Contacts made before the removal must be remembered, or they would be reported again
        // here.
        Assert.Empty(Contacts);
        Assert.Equal(50, bystander.Position.X);
        // The enemy must still be pushed away from the player, though not beyond the distance of 1
        // at which they part.
        Assert.InRange(enemy.Position.X, before + 0.01f, 1);
    }

    [Fact]
    public void A_large_sphere_pushes_a_crowd_aside_and_is_hardly_moved_itself()
    {
        var boss = Ball("boss", x: 0);
        boss.LocalScale = new Vector3(10);
        // All six start on the same spot, deep inside the boss, whose scaled radius of 5 puts the
        // touching distance at 5.5.
        var crowd = Enumerable.Range(0, 6).Select(_ => Ball("enemy", x: 4.5f)).ToList();
        game.Play(2);

        Near.Equal(Vector3.Zero, boss.Position, tolerance: 0.1f);
        Assert.All(crowd, enemy => Assert.True(enemy.Position.Length() > 5.3f));
    }

    [Fact]
    public void An_enemy_that_dies_in_a_notice_gets_and_gives_no_more()
    {
        Ball("player", x: 0, isKinematic: true);
        // The trigger notice comes before the collision with the player, so switching the enemy
        // off in it must cancel the collision for both sides.
        Ball("enemy", x: 0.9f).Get<Probe>()!.Hooks["trigger"] = enemy => enemy.Owner.SetActive(false);
        Trigger("sphere", x: 2);
        game.Step(3);

        Assert.DoesNotContain(Contacts, line => line.EndsWith("collision", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stack_spreads_out_in_the_plane_comes_to_rest_and_leaves_the_player_alone()
    {
        var player = Ball("player", x: 0.3f, isKinematic: true);
        // Forty balls on one point give no direction to part in, so the solver has to find one
        // within the plane.
        var crowd = Enumerable.Range(0, 40).Select(_ => Ball("enemy", x: 0)).ToList();
        game.Play(12);
        var settled = crowd.ConvertAll(enemy => enemy.Position);
        game.Step();

        Assert.Equal(new Vector3(0.3f, 0, 0), player.Position);
        foreach (var (i, enemy) in crowd.Index())
        {
            // One more step must change nothing, which shows that the crowd rests and does not
            // tremble.
            Near.Equal(settled[i] with { Y = 0 }, enemy.Position);
            // Comparing only with earlier balls takes each pair once; 0.95 allows a slight overlap
            // below the touching distance of 1.
            Assert.All(settled[..i], other => Assert.True(Vector3.Distance(other, settled[i]) > 0.95f));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_collider_is_refused_whole_and_never_runs(bool isAddedLater)
    {
        var extra = new SphereCollider { Radius = 3 };
        // An object built with both colliders is added without rethrowing, so that the error stays
        // in the log for the assertion below, as it does when the extra one comes later.
        var carrier = isAddedLater
            ? Ball("carrier", x: 0)
            : Place(0, new SceneObject("carrier", new SphereCollider(), extra, new Body()), rethrow: false);
        if (isAddedLater)
            carrier.With(extra);
        Assert.Throws<InvalidOperationException>(game.Log.RethrowUnhandled);

        carrier.Position = new Vector3(50, 0, 0);
        // At 2 the bystander lies within reach of a sphere of radius 3 at the origin, but far from
        // the carrier at 50.
        var bystander = Ball("bystander", x: 2);
        game.Step(2);

        // A refused sphere that ran anyway would stay at the origin, and push and touch there for the carrier.
        Assert.Empty(Contacts);
        Assert.Equal(new Vector3(2, 0, 0), bystander.Position);
        Assert.Equal(new Vector3(50, 0, 0), carrier.Position);
        Assert.False(extra.IsRunning);
    }

    /// <summary>
    /// The second offset moves the field far into negative coordinates, where rounding a position
    /// to a cell is easiest to get wrong.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5000)]
    public void The_grid_finds_exactly_what_testing_every_pair_finds(float offset)
    {
        // The fixed seed repeats the same layout. Nine of the 900 balls have a radius of 4, so
        // large and small spheres mix in the grid.
        var random = new Random(5);
        float Spread() => offset + random.NextSingle() * 90 - 45;
        var balls = Enumerable.Range(0, 900).Select(i => game.Add(
            new SceneObject("ball", new SphereCollider { Radius = i % 100 == 0 ? 4 : 0.5f }, new Probe("ball", journal))
            {
                LocalPosition = new Vector3(Spread(), 0, Spread()),
            }).Get<SphereCollider>()!).ToList();
        List<SphereCollider> Touching(Vector3 center, float radius) =>
            balls.FindAll(ball => Vector3.Distance(ball.Owner.Position, center) < ball.Radius + radius);

        game.Step();
        // Each touching pair writes a line for both balls, which matches summing the neighbours of
        // each; the 1 taken off is the ball itself.
        Assert.Equal(balls.Sum(ball => Touching(ball.Owner.Position, ball.Radius).Count - 1), Contacts.Count);

        for (var query = 0; query < 300; query++)
        {
            var (center, radius) = (new Vector3(Spread(), 0, Spread()), query % 30 * 1.5f + 0.2f);
            // No step follows the move, so the queries must see the new position at once.
            balls[query].Owner.Position = center;
            var found = new List<SphereCollider>();
            foreach (var collider in game.World.Physics.Overlap(center, radius))
                found.Add(collider);
            // The grid may return colliders in any order, so they are sorted by their place in the
            // list, the order Touching gives.
            Assert.Equal(Touching(center, radius), found.OrderBy(balls.IndexOf));

            var others = balls.Where(ball => ball != balls[query]);
            var nearest = others.Min(ball => Vector3.Distance(ball.Owner.Position, center) - ball.Radius);
            var clearance = game.World.Physics.MeasureClearance(balls[query]);
            // Clearance runs from the ball's centre to the nearest other surface and never exceeds
            // the ball's own radius.
            Assert.Equal(MathF.Min(nearest, balls[query].Radius), clearance, 0.001f);
        }
    }

    private SceneObject Ball(string name, float x, bool isKinematic = false) =>
        Place(x, new SceneObject(name, new SphereCollider(), new Body { IsKinematic = isKinematic }));

    private SceneObject Trigger(string name, float x) =>
        Place(x, new SceneObject(name, new SphereCollider { Radius = 1, IsTrigger = true }));

    /// <summary>
    /// The position is set before the object enters the world, so it starts in place. Without
    /// rethrow, an error raised on adding stays in the log for the caller.
    /// </summary>
    private SceneObject Place(float x, SceneObject body, bool rethrow = true)
    {
        body.LocalPosition = new Vector3(x, 0, 0);
        body.With(new Probe(body.Name, journal));
        return rethrow ? game.Add(body) : game.World.Scenes.Add(body);
    }
}
