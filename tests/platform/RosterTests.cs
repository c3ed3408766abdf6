namespace Quorvane.Tests.Platform;

/// <summary>Rosters with about as many members as a pass takes at a time, and twice as many.</summary>
public sealed class RosterTests : IDisposable
{
    private readonly TestWorld game = new() { FrameLength = Clock.PhysicsStep };
    private readonly List<string> journal = [];
    private readonly List<int> order = [];

    public void Dispose() => game.Dispose();

    /// <summary>At and around the chunk's size, with the last member bringing in newcomers and stopping the first.</summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(129)]
    public void At_a_chunk_boundary_newcomers_are_called_in_the_same_pass_and_the_stopped_are_dropped(int count)
    {
        var crowd = Crowd(count, "frame");
        var newcomers = Enumerable.Range(count, 70).Select(i => Numbered(i)).ToList();
        crowd[^1].Hooks["frame"] += _ =>
        {
            if (newcomers[0].IsInPlay)
                return;
            crowd[0].Owner.SetActive(false);
            foreach (var newcomer in newcomers)
                game.World.Scenes.Add(newcomer);
        };

        game.Step();
        Assert.Equal([.. Enumerable.Range(0, count)], order);

        // The newcomers have their first frame before the physics step, then run in every pass.
        order.Clear();
        game.Step();
        Assert.Equal([.. Enumerable.Range(1, count - 1 + 70)], order);

        crowd[0].Owner.SetActive(true);
        order.Clear();
        game.Step();
        Assert.Equal([.. Enumerable.Range(1, count - 1 + 70), 0], order);
    }

    private List<Probe> Crowd(int count, string callback)
    {
        var crowd = Enumerable.Range(0, count).Select(i => game.Add(new Probe($"{i}", journal))).ToList();
        game.Step();
        foreach (var (i, probe) in crowd.Index())
            probe.Hooks[callback] = _ => order.Add(i);
        return crowd;
    }

    private SceneObject Numbered(int i)
    {
        var probe = new Probe($"{i}", journal) { Hooks = { ["frame"] = _ => order.Add(i) } };
        return new SceneObject($"{i}", probe);
    }
}
