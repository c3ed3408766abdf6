using Quorvane.Desktop.Startup;
using Quorvane.Tests.Desktop.Harness;

namespace Quorvane.Tests.Desktop;

public class LogFileTests
{
    [Fact]
    public void A_flood_stays_within_the_cap_and_the_last_line_is_kept_as_it_was_given()
    {
        using var folder = new TempFolder();
        var kilobyte = new string('x', 1000);

        using (var log = new LogFile(folder.Root))
        {
            for (var i = 0; i < 10_000; i++)
                log.Write(LogLevel.Info, kilobyte, null);
            log.Write(LogLevel.Info, "The {last} \"line\"", null);
        }

        var kept = string.Concat(Directory.GetFiles(folder.Root).Order().Select(File.ReadAllText));
        Assert.InRange(kept.Length, 2_000_000, 4_100_000);
        Assert.EndsWith("The {last} \"line\"", kept.TrimEnd());
    }
}
