using System.Reflection;
using Quorvane.Game.Battle;

namespace Quorvane.Tests.Support;

/// <summary>Counts whatever a leak would pile up.</summary>
/// <param name="Objects">Not counting the pools' stock, which only grows to the busiest moment so far.</param>
public readonly record struct Census(int Objects, int Listeners, int Sounds)
{
    public static Census Of(TestWorld game)
    {
        var parts = new List<Component>();
        foreach (var root in game.World.Scenes.Roots)
            root.Collect(parts, includeInactive: root.Get<EnemyPoolManager>() is null);

        return new Census(
            parts.Select(part => part.Owner).Distinct().Count(),
            parts.Append<object>(game.World.Scenes).Sum(ListenersOf),
            parts.OfType<AudioSource>().Count(source => source.IsPlaying) + game.Audio.Loops.Count);
    }

    private static int ListenersOf(object thing)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var count = 0;
        for (var type = thing.GetType(); type is not null; type = type.BaseType)
            count += type.GetFields(own).Sum(field => (field.GetValue(thing) as Delegate)?.GetInvocationList().Length ?? 0);
        return count;
    }
}
