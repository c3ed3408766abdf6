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

    /// <param name="staysAfterCall">Whether a member is still wanted once it has been called.</param>
    public void Run(bool staysAfterCall = true)
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var (component, listener) = members[i];
            var stays = component.IsRunning;
            if (stays && scenes.MayStep(component))
            {
                Call(listener);
                stays = staysAfterCall;
            }

            if (!stays)
                component.Rosters &= ~bit;
            else if (kept++ != i)
                members[kept - 1] = members[i];
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    private void Call(T listener)
    {
        try
        {
            callback(listener);
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }
}
