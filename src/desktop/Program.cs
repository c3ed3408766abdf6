using Quorvane.Desktop.Startup;

return CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
