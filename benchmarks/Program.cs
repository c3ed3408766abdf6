/*
 * Picks a report from the command line: no argument or --quick measures speed, --pacing plays the
 * model's runs, and anything else prints the usage to the error stream and returns 2.
 */
using System.Globalization;
using Quorvane.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
switch (args)
{
    case [] or ["--quick"]:
        // Only an empty list or the single --quick gets here, so the length alone tells them
        // apart.
        SpeedReport.Print(isQuick: args.Length > 0);
        return 0;
    case ["--pacing"]:
        PacingReport.Print();
        return 0;
    default:
        Console.Error.WriteLine("""
            Usage: dotnet run --project benchmarks -c Release [-- --quick | --pacing]
              (nothing)  the cost of a frame with 2,000 enemies, beside a bare loop's
              --quick    the same from fewer frames
              --pacing   whole runs of a player who stands still, beside the designers' model (several minutes)
            """);
        return 2;
}
