using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quorvane.Desktop.Startup;

/// <summary>Turns the arguments into <see cref="Options"/>, and a refusal to start into a single line.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadArguments = 2;

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Quorvane");

    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<Options, int> play, TextWriter output, TextWriter errors)
    {
        var data = Folder(
            "--data-dir", $"Where progress and the log are kept, made if missing (default: {DefaultDataFolder})");
        var cloud = Folder("--cloud-dir", "Where cloud saves are kept, made if missing (default: the data folder)");
        var developer = new Option<bool>("--dev") { Description = "Show the developer panel and the frame rate" };
        var command = new RootCommand("Quorvane: hold out against the waves.") { data, cloud, developer };
        command.SetAction(given =>
        {
            var dataFolder = Path.GetFullPath(given.GetValue(data) ?? DefaultDataFolder);
            var cloudFolder = Path.GetFullPath(given.GetValue(cloud) ?? dataFolder);
            return play(new Options(dataFolder, cloudFolder, given.GetValue(developer)));
        });

        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var mistake, ..])
            return Refuse($"{mistake.Message} Try 'quorvane --help'.", BadArguments);

        try
        {
            return parsed.Invoke(new() { Output = output, EnableDefaultExceptionHandler = false });
        }
        catch (StartupException refusal)
        {
            return Refuse(refusal.Message, CannotStart);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // The game deals with its own failures, so only the help or the version could not be printed: to a full
            // disk, or to an output that was closed.
            var cause = (error.InnerException ?? error).Message;
            errors.PrintIfPossible($"quorvane: The answer could not be printed. {cause}");
            return CannotStart;
        }

        int Refuse(string reason, int exitCode)
        {
            errors.PrintIfPossible($"quorvane: {reason}");
            MessageBox.ShowIfWanted(reason);
            return exitCode;
        }
    }

    private static Option<string> Folder(string name, string description) =>
        new(name) { Description = description, HelpName = "DIR", Validators = { RequireFolderName } };

    // The parser would take "--data-dir --typo" for a folder named "--typo".
    private static void RequireFolderName(OptionResult result)
    {
        if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value) || token.Value.StartsWith('-')))
            result.AddError($"Option '{result.Option.Name}' needs a folder.");
    }
}
