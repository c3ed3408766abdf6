/*
 * Pins down how scene objects live in a running world: scene loads, the order of callbacks, misuse
 * of the tree, single instances, transforms, drawing between physics steps and the end of particle
 * effects. Objects enter through game.Add, Scenes.Add or a scene's definition, their probes
 * journal callbacks or run hooks, and the test steps frames before it compares the results. xUnit
 * builds the class anew for each test, so neither the world nor the journal is shared between
 * tests.
 */
using Quorvane.Content.Art;

namespace Quorvane.Tests.Platform;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly List<string> journal = [];

    private SceneDirector Scenes => game.World.Scenes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_ends_the_old_scene_then_creates_announces_and_starts_the_new_one()
    {
        Scenes.Define("One", () => [Probed("old")]);
        Scenes.Define("Two", () => [Probed("a").Holding(Probed("child")), Probed("b")]);
        Scenes.Load("One");
        game.Step();
        Scenes.OnSceneUnloaded += scene => journal.Add($"{scene} unloaded");
        Scenes.OnSceneLoaded += scene => journal.Add($"{scene} loaded");
        // Drops what the first scene wrote, so that the journal holds the second load alone.
        journal.Clear();

        Scenes.Load("Two");
        game.Step();

        // The old scene is gone before anything new is created. Parents come before their
        // children, each object is enabled before the next is created, and first frames wait until
        // the load has been announced.
        Assert.Equal(
            [
                "old disabled", "old destroyed", "One unloaded",
                "a created", "a enabled", "child created", "child enabled", "b created", "b enabled",
                "Two loaded", "a first", "child first", "b first",
            ],
            journal);
    }

    [Fact]
    public void After_a_load_is_asked_for_only_kept_objects_step()
    {
        Scenes.Define("Next", () => []);
        // Added first, so that it asks for the load before the other two have had their turn in
        // the same physics pass.
        game.Add(new Probe("asker", journal) { Hooks = { ["physics"] = _ => Scenes.Load("Next") } });
        var bystander = game.Add(new Probe("bystander", journal));
        var kept = game.Add(new Probe("kept", journal));
        kept.Owner.KeepAcrossScenes();

        game.FrameLength = 0.1f;
        game.Step();

        // Several physics steps fit into 0.1 s, but the load cuts them short after the one under
        // way. The bystander misses even the rest of that step, while the kept object finishes it
        // and has its frame.
        Assert.Equal((0, 0), (bystander.PhysicsSteps, bystander.Frames));
        Assert.Equal((1, 1), (kept.PhysicsSteps, kept.Frames));
    }

    [Fact]
    public void A_hidden_component_starts_when_first_shown_and_one_that_destroys_itself_never_does()
    {
        var hidden = Probed("hidden");
        hidden.SetActive(false);
        game.Add(hidden);
        game.Add(new Probe("doomed", journal) { Hooks = { ["created"] = probe => probe.Owner.Destroy() } });
        game.Step();
        // Neither is enabled: one is inactive, and the other is destroyed inside its created
        // callback, after which no enabled, disabled or destroyed callback follows.
        Assert.Equal(["hidden created", "doomed created"], journal);

        hidden.SetActive(true);
        game.Step();
        // Hiding and showing again must not bring a second first frame.
        hidden.SetActive(false);
        hidden.SetActive(true);
        game.Step();

        Assert.Single(journal, "hidden first");
        Assert.Equal(2, hidden.Get<Probe>()!.Frames);
    }

    [Fact]
    public void Callbacks_may_add_hide_and_destroy_and_one_that_throws_does_not_end_the_frame()
    {
        // Added first, so its hook acts on the others before their turn in the pass.
        var meddler = game.Add(new Probe("meddler", journal));
        var (hidden, destroyed, last) = (Added("hidden"), Added("destroyed"), Added("last"));
        meddler.Hooks["frame"] = probe =>
        {
            hidden.Owner.SetActive(false);
            destroyed.Owner.Destroy();
            Scenes.Add(Probed("newcomer"));
            // Also keeps the second step from throwing, since a destroyed meddler is not called
            // again.
            probe.Owner.Destroy();
            throw new InvalidOperationException("Boom.");
        };

        Assert.Throws<InvalidOperationException>(() => game.Step());
        game.Step();

        // The count of 2 for the last one shows that it had its frame even in the step that threw.
        Assert.Equal((0, 0, 2), (hidden.Frames, destroyed.Frames, last.Frames));
        Assert.Contains("newcomer first", journal);
    }

    [Fact]
    public void Nothing_comes_into_the_tree_destroyed_twice_or_under_a_destroyed_parent()
    {
        var ghost = game.Add(new SceneObject("Ghost"));
        var child = new SceneObject("Child");
        var parent = game.Add(new SceneObject("Parent").Holding(child));
        ghost.Destroy();

        // Moving a destroyed object is ignored without an exception, unlike the calls below; the
        // parent's children at the end show that it did not get in.
        ghost.SetParent(parent);
        // Covers adding what is destroyed or already in the tree, taking a child that has a
        // parent, using a parent that is destroyed or outside the tree, and closing a loop.
        Assert.All<Action>(
            [
                () => Scenes.Add(ghost),
                () => Scenes.Add(parent),
                () => new SceneObject("Other").Holding(child),
                () => Scenes.Add(new SceneObject("Orphan"), ghost),
                () => Scenes.Add(new SceneObject("Orphan"), new SceneObject("Outsider")),
                () => child.SetParent(ghost),
                () => child.SetParent(new SceneObject("Outsider")),
                () => parent.SetParent(child),
            ],
            misuse => Assert.Throws<InvalidOperationException>(misuse));

        Assert.Equal([parent], Scenes.Roots);
        Assert.Equal([child], parent.Children.ToArray());
    }

    [Fact]
    public void A_single_instance_outlasts_its_scene_only_for_the_plain_test()
    {
        var first = game.Add(new Lonely());
        // While one instance lives, a second is destroyed as it is added.
        Assert.True(game.Add(new Lonely()).Owner.IsDestroyed);

        first.Owner.Destroy();
        // Instance still refers to the destroyed component, so comparing it with null does not
        // tell whether one is alive; Live does.
        Assert.Same(first, Lonely.Instance);
        Assert.Null(Lonely.Live);

        Assert.Same(game.Add(new Lonely()), Lonely.Live);
        game.Restart();
        Assert.Null(Lonely.Instance);
    }

    [Fact]
    public void A_child_follows_its_parent_and_stays_put_when_detached()
    {
        var child = new SceneObject("Child") { LocalPosition = Vector3.UnitZ };
        game.Add(new SceneObject("Parent")
        {
            LocalPosition = new Vector3(10, 0, 0),
            LocalScale = new Vector3(2),
            LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2),
        }.Holding(child));
        // The offset (0, 0, 1) is doubled to (0, 0, 2), turned a quarter about Y to (2, 0, 0),
        // then moved by (10, 0, 0).
        Near.Equal(new Vector3(12, 0, 0), child.Position);

        child.Position = new Vector3(10, 0, 4);
        child.SetParent(null);

        // Without a parent, local and world position are the same, and the parent's scale of 2
        // passes to the child.
        Near.Equal(new Vector3(10, 0, 4), child.LocalPosition);
        Assert.Equal(new Vector3(2), child.Scale);
    }

    [Fact]
    public void What_physics_moves_is_drawn_gliding_and_what_was_placed_is_not()
    {
        var mover = game.Add(
            new Probe("mover", journal) { Hooks = { ["physics"] = it => it.Owner.Position += Vector3.UnitX } });
        var jumper = game.Add(new Probe("jumper", journal)
        {
            Hooks = { ["physics"] = it => it.Owner.PlaceAt(it.Owner.Position + Vector3.UnitX) },
        });
        game.Step(2);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = mover.Owner.DrawnPosition.X;
            game.Step();
            // The mover goes one unit per physics step. With 50 steps and 60 frames a second, even
            // drawing advances 50/60 of a unit a frame, although the position itself jumps by 0 or
            // 1.
            Assert.Equal(50f / 60, mover.Owner.DrawnPosition.X - before, 0.001f);
            Assert.Equal(jumper.Owner.Position, jumper.Owner.DrawnPosition);
        }
    }

    [Fact]
    public void A_particle_effect_reports_its_end_but_not_its_deactivation()
    {
        SceneObject Burst(string name) => game.Add(Probed(name).With(new ParticleEmitter(Effects.DeathBurst)));
        Burst("finished");
        var cutShort = Burst("cut short");

        game.Play(0.2f);
        // Must come while the burst is still playing, or it would report its end like the other.
        cutShort.SetActive(false);
        game.Play(2);

        Assert.Equal(["finished stopped"], journal.Where(line => line.EndsWith("stopped", StringComparison.Ordinal)));
    }

    private SceneObject Probed(string name) => new(name, new Probe(name, journal));

    private Probe Added(string name) => game.Add(new Probe(name, journal));

    private sealed class Lonely : SingleInstance<Lonely>;
}
