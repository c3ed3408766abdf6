namespace Quorvane.Platform;

/// <summary>
/// Keeps one callback's failure from ending the frame: the exception is logged, and the caller goes on. The callback
/// is handed what it needs, so that it can be a static lambda, which allocates nothing.
/// </summary>
public static class Guard
{
    /// <returns>False if the callback threw.</returns>
    public static bool Run<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            return false;
        }
    }

    /// <summary>Calls an event's listeners in order. One that throws stops neither the others nor the raiser.</summary>
    public static void Raise(this Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener, static listener => listener());
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(this Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(value, listener);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T1, T2>(this Action<T1, T2>? listeners, T1 first, T2 second) =>
        listeners.Raise((first, second), static (listener, values) => listener(values.first, values.second));

    /// <summary>Likewise for an event of any delegate type, given the way to call one listener.</summary>
    public static void Raise<TListener, T>(this TListener? listeners, T value, Action<TListener, T> call)
        where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run((call, listener, value), static it => it.call(it.listener, it.value));
    }
}
