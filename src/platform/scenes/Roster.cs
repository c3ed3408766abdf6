using System.Runtime.InteropServices;

namespace Quorvane.Platform.Scenes;

/// <summary>
/// The components that get one kind of callback, in the order in which they joined. One that stops running is dropped
/// by the next pass, so leaving costs nothing and is safe in the middle of a pass.
/// </summary>
internal sealed class Roster<T>(int bit, SceneDirector scenes, Action<T> callback) where T : class
{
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
        // A pass of its own, in which the processor fetches many components at once; the calls then find them cached.
        DropThose(static component => !component.IsRunning);

        // By index: a callback may bring new members.
        for (var i = 0; i < members.Count; i++)
        {
            var (component, listener) = members[i];
            if (component.IsRunning && scenes.MayStep(component))
                Guard.Run(listener, callback);
        }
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
