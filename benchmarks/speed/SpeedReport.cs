/*
 * Times three things in turn: the bare loop, a normal battle and one with four times the enemies.
 * The slowest frame of a pulse is then measured in battles of its own. The samples gather in
 * Timings, and the table and the named figures below it are worked out from them only at the end.
 */
namespace Quorvane.Benchmarks;

/// <summary>
/// What a frame costs, everything but drawing. Machines differ, so read it as multiples of the floor.
/// </summary>
internal static class SpeedReport
{
    /// <summary>
    /// A full report has 125 turns of 60, or 7,500 frames for each contender, and a quick one
    /// 1,500. The battles keep fewer samples if some frames have no physics step.
    /// </summary>
    private const int FramesPerTurn = 60;

    public static void Print(bool isQuick)
    {
        var floor = new Timings();
        var crowd = new BareCrowd();
        using var normal = new EndlessBattle();
        // Warming up comes before the first turn, so that the samples leave out the time when the
        // field is still filling.
        normal.WarmUp();
        using var large = new EndlessBattle(stretch: 2);
        large.WarmUp();

        // The three take turns, so that a busy moment on the machine slows them all alike.
        for (var turn = 0; turn < (isQuick ? 25 : 125); turn++)
        {
            for (var step = 0; step < FramesPerTurn; step++)
                floor.Add(Timings.Of(crowd.Step));
            normal.Measure(FramesPerTurn);
            large.Measure(FramesPerTurn);
        }

        var pulses = new Timings();
        while (pulses.Count < (isQuick ? 3 : 9))
        {
            // MeasurePulse counts kills from the start of its battle and herds enemies before any
            // has died, so each sample needs a new battle, which is disposed before the next
            // begins.
            using var fresh = new EndlessBattle();
            pulses.Add(fresh.MeasurePulse());
        }

        Console.WriteLine($"{"",-34}{"samples",8}{"median ms",11}{"p99 ms",9}{"x floor",9}{"enemies",9}{"kills/s",9}");
        Row("Bare loop", floor);
        Row("Frame", normal.Frames, normal);
        Row("Frame, four times the enemies", large.Frames, large);
        Row("Worst frame of a pulse, pools cold", pulses);
        Console.WriteLine($"""

            floor_ms: {floor.Median:F4}
            frame_ms: {normal.Frames.Median:F4}
            frame_p99_ms: {normal.Frames.Percentile(99):F4}
            pulse_worst_ms: {pulses.Percentile(100):F4}
            bytes_per_frame: {normal.BytesPerFrame:F0}
            growth_4x: {large.Frames.Median / normal.Frames.Median:F2}
            """);

        // Without a battle the last two values are null and print as blanks of the same width,
        // which keeps the columns in line.
        void Row(string name, Timings times, EndlessBattle? battle = null) => Console.WriteLine(
            $"{name,-34}{times.Count,8}{times.Median,11:F3}{times.Percentile(99),9:F3}"
            + $"{times.Median / floor.Median,9:F1}{battle?.MeanEnemies,9:F0}{battle?.KillsPerSecond,9:F0}");
    }
}
