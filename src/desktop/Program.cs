/*
 * Attaches the terminal before Console.Out and Console.Error are read for the command line.
 */
using Quorvane.Desktop.Startup;

Terminal.Attach();
MessageBox.IsWanted = () => Terminal.IsDoubleClick(args);
return CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
