using System.Diagnostics;

namespace Quorvane.Tests.Desktop.Harness;

public static class Poll
{
    /// <summary>Long enough for the busiest machine: only a test that is failing ever waits it out.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> isTrue, Func<string> describeFailure)
    {
        var waiting = Stopwatch.StartNew();
        while (!isTrue())
        {
            if (waiting.Elapsed > Patience)
                Assert.Fail(describeFailure());
            Thread.Sleep(20);
        }
    }
}
