using System.Collections.Concurrent;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>
/// Runs the many cases of a fault test. Each test has a short form for every build, and a full size that takes minutes:
/// <c>QUORVANE_FULL_SIZE=1 scripts/test.sh --filter-namespace Quorvane.Tests.Faults --output detailed</c>.
/// </summary>
internal static class Trials
{
    private const int AtOnce = 3;

    /// <summary>Long enough for the busiest machine: only a case that hangs ever waits it out.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static T Size<T>(T usual, T full) =>
        Environment.GetEnvironmentVariable("QUORVANE_FULL_SIZE") == "1" ? full : usual;

    public static void Report(string figures) => TestContext.Current.TestOutputHelper?.WriteLine(figures);

    /// <summary>Tries every case, and then fails with the names of all that threw or hung.</summary>
    public static void Run<T>(IEnumerable<T> cases, Action<T> attempt)
    {
        var failures = new ConcurrentQueue<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, item =>
        {
            if (FailureOf(() => attempt(item)) is { } failure)
                failures.Enqueue($"{item}: {failure}");
        });
        Assert.True(failures.IsEmpty, $"{failures.Count} failed:\n{string.Join('\n', failures)}");
    }

    // On a thread of its own, which can be left behind if it never ends.
    private static string? FailureOf(Action attempt)
    {
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(attempt)) { IsBackground = true };
        thread.Start();
        return thread.Join(Patience) ? failure?.ToString() : "It hangs.";
    }
}
