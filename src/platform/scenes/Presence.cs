using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Platform.Scenes;

public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>
/// The test for which a destroyed object counts as absent. A plain null test still finds an object whose scene has
/// ended, for as long as something refers to it.
/// </summary>
public static class Presence
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static T? IfAlive<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
