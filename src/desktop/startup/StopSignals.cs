using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Startup;

/// <summary>Turns Ctrl+C and its kin into a request, so that the game can finish its frame and save.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool isStopWanted;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool IsStopWanted => isStopWanted;

    public void Dispose() => registrations.ForEach(registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        isStopWanted = true;
    }
}
