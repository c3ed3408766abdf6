namespace Quorvane.Tests.Platform;

/// <summary>Rosters with more members than a pass takes at a time, whose callbacks stop and add members.</summary>
public sealed class RosterTests : IDisposable
{
    private readonly TestWorld game = new() { FrameLength = Clock.PhysicsStep };
    private readonly List<string> journal = [];
    private readonly List<int> order = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_running_member_is_called_once_in_order_while_others_stop_and_join_during_the_pass()
    {
        var crowd = Crowd(200);
        var newcomer = Numbered(200);

        // The members that stop and come back lie before and after the one that moves them, in its chunk and others.
        crowd[5].Owner.SetActive(false);
        crowd[100].Hooks["frame"] += _ =>
        {
            if (newcomer.IsInPlay)
                return;
            crowd[30].Owner.SetActive(false);
            crowd[110].Owner.SetActive(false);
            crowd[150].Owner.SetActive(false);
            crowd[5].Owner.SetActive(true);
            game.World.Scenes.Add(newcomer);
        };

        game.Step();
        var running = Enumerable.Range(0, 200).Where(i => i is not (5 or 110 or 150)).ToList();
        Assert.Equal([.. running, 5], order);

        order.Clear();
        game.Step();
        Assert.Equal([.. running.Where(i => i != 30), 5, 200], order);
    }

    /// <summary>At and around the chunk's size, the last member bringing in newcomers and stopping the first.</summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(129)]
    public void At_a_chunk_boundary_newcomers_are_called_in_the_same_pass_and_the_stopped_are_dropped(int count)
    {
        var crowd = Crowd(count);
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

    private List<Probe> Crowd(int count)
    {
        var crowd = Enumerable.Range(0, count).Select(i => game.Add(new Probe($"{i}", journal))).ToList();
        game.Step();
        foreach (var (i, probe) in crowd.Index())
            probe.Hooks["frame"] = _ => order.Add(i);
        return crowd;
    }

    private SceneObject Numbered(int i)
    {
        var probe = new Probe($"{i}", journal) { Hooks = { ["frame"] = _ => order.Add(i) } };
        return new SceneObject($"{i}", probe);
    }
}
