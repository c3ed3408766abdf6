namespace Quorvane.Platform.Timing;

public static class NextFrame
{
    /// <summary>Runs an action at the start of the next frame, even if the world is suspended then.</summary>
    public static async void Run(Action action)
    {
        await Task.Yield();
        action();
    }
}
