/// <summary>
/// Makes the real program crash. The runtime calls it first when DOTNET_STARTUP_HOOKS names this assembly, and looks
/// for it by this name, outside any namespace.
/// </summary>
internal static class StartupHook
{
    public const string Fault = "A fault on another thread";

    public static void Initialize() => new Thread(() =>
    {
        while (!File.Exists("Quorvane/progress.db"))
            Thread.Sleep(20);
        throw new InvalidOperationException(Fault);
    }).Start();
}
