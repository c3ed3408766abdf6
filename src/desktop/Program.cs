using Quorvane.Desktop.Startup;

Terminal.Attach();
MessageBox.IsWanted = Terminal.IsOutputUnread;
return CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
