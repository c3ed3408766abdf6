using System.Reflection;
using Quorvane.Game.Battle;

namespace Quorvane.Tests.Support;

/// <summary>Counts whatever a leak would pile up.</summary>
/// <param name="Objects">Not counting the pools' stock, which only grows to the busiest moment so far.</param>
/// <param name="Lent">The part of that stock that is in play.</param>
public readonly record struct Census(int Objects, int Lent, int Listeners, int Sounds)
{
    public static Census Of(TestWorld game)
    {
        var parts = new List<Component>();
        foreach (var root in game.World.Scenes.Roots.Where(root => root.Get<EnemyPoolManager>() is null))
            root.Collect(parts, includeInactive: true);

        return new Census(
            parts.Select(part => part.Owner).Distinct().Count(),
            EnemyPoolManager.Live?.Owner.Children.ToArray().Count(pooled => pooled.IsActive) ?? 0,
            parts.Append<object>(game.World.Scenes).Sum(ListenersOf),
            parts.OfType<AudioSource>().Count(source => source.IsPlaying) + game.Audio.Loops.Count);
    }

    private static int ListenersOf(object thing)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var count = 0;
        for (var type = thing.GetType(); type is not null; type = type.BaseType)
            count += type.GetFields(own)
                .Sum(field => (field.GetValue(thing) as Delegate)?.GetInvocationList().Length ?? 0);
        return count;
    }
}
