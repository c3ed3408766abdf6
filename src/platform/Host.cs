namespace Quorvane.Platform;

/// <summary>What a <see cref="World"/> needs from the machine. The window is one host, a test another.</summary>
public sealed record Host
{
    public required ILogSink Log { get; init; }
    public required IPreferenceStorage Storage { get; init; }
    public required IDevice Device { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ITextMetrics Text { get; init; }
    public required OnlineServices Online { get; init; }
    public required TimeProvider Time { get; init; }

    /// <summary>Seeds <see cref="World.Random"/>.</summary>
    public required int Seed { get; init; }
}
