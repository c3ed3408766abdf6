namespace Quorvane.Platform.Timing;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without anyone awaiting it. If it fails, the main loop logs the failure.</summary>
    public static async void Detach(this Task task) => await task;
}
