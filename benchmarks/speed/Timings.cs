/*
 * Collects durations and picks percentiles out of them by rank, without averaging neighbours.
 */
using System.Diagnostics;

namespace Quorvane.Benchmarks;

/// <summary>A series of durations, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;
    public double Median => Percentile(50);

    public static double Of(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Add(double milliseconds) => samples.Add(milliseconds);

    /// <summary>
    /// Of 9 samples the median has rank ceil(4.5) = 5, so index 4. There must be at least one
    /// sample and a percent above 0, or the index is out of range.
    /// </summary>
    public double Percentile(double percent) =>
        samples.Order().ElementAt((int)Math.Ceiling(percent / 100 * Count) - 1);
}
