/*
 * Clock and timestamps both derive from elapsed, so they move together, and only through Advance.
 * At the start it is 03:04:05 in UTC and 05:04:05 local.
 */
namespace Quorvane.Tests.Support;

/// <summary>Time that passes only between frames, two hours east of Greenwich.</summary>
public sealed class ManualTime : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);

    private TimeSpan elapsed;

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), null, null);

    /// <summary>
    /// Must match the unit of GetTimestamp, or measured intervals come out scaled.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => Start + elapsed;

    public void Advance(double seconds) => elapsed += TimeSpan.FromSeconds(seconds);
}
