using System.Runtime.InteropServices;

namespace Quorvane.Platform.Scenes;

/// <summary>
/// The components that get one kind of callback, in the order in which they joined. One that stops running is dropped
/// when a pass next comes to it, so leaving costs nothing and is safe in the middle of a pass. If it starts again after
/// that, it joins again at the end.
/// </summary>
internal sealed class Roster<T>(int bit, SceneDirector scenes, Action<T> callback) where T : class
{
    /// <summary>Members taken at a time: their components fit the fastest cache, beside what their calls use.</summary>
    private const int ChunkSize = 64;

    private readonly List<(Component Component, T Listener)> members = [];

    public void Offer(Component component)
    {
        if ((component.Rosters & bit) != 0 || component is not T listener)
            return;
        component.Rosters |= bit;
        members.Add((component, listener));
    }

    public void Run()
    {
        // A chunk at a time: a tight pass over it drops those that have stopped, which has the processor fetch many
        // components at once, and the calls then find them cached. Over all members at once, such a pass would leave
        // thousands out of the cache again by the time that their calls came. By index: a callback may add members.
        var kept = 0;
        for (var start = 0; start < members.Count;)
        {
            var (firstKept, end) = (kept, Math.Min(members.Count, start + ChunkSize));
            for (; start < end; start++)
            {
                var member = members[start];
                if (member.Component.IsRunning)
                    members[kept++] = member;
                else
                    member.Component.Rosters &= ~bit;
            }

            for (var i = firstKept; i < kept; i++)
            {
                var (component, listener) = members[i];
                if (component.IsRunning && scenes.MayStep(component))
                    Guard.Run(listener, callback);
            }
        }

        CollectionsMarshal.SetCount(members, kept);
    }

    public void DropThose(Predicate<Component> leaves)
    {
        var all = CollectionsMarshal.AsSpan(members);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            if (leaves(all[i].Component))
            {
                all[i].Component.Rosters &= ~bit;
                continue;
            }

            if (kept != i)
                all[kept] = all[i];
            kept++;
        }

        CollectionsMarshal.SetCount(members, kept);
    }
}
