using System.Diagnostics;
using System.Runtime;
using Microsoft.Xna.Framework.Graphics;
using Quorvane.Content;
using Quorvane.Desktop.Audio;
using Quorvane.Desktop.Device;
using Quorvane.Desktop.Online;
using Quorvane.Desktop.Rendering;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Windowing;

namespace Quorvane.Desktop.Startup;

/// <summary>Puts the program together, runs it and takes it apart again.</summary>
internal static class Launcher
{
    private const string Crashed = "The game has to close after an unexpected error.";

    /// <returns>The exit code: 0, unless the game broke down or progress could not be saved.</returns>
    /// <exception cref="StartupException">There is no display, or a folder can't be used.</exception>
    public static int Play(Options options)
    {
        try
        {
            return PlayWithLog(options);
        }
        catch (Exception error) when (error is not StartupException)
        {
            // By now the window is gone and the folder is free for the next start.
            Console.Error.PrintIfPossible($"error: {Crashed}{Environment.NewLine}{error}");
            ShowCrash(error, options.DataFolder);
            return 1;
        }
    }

    private static int PlayWithLog(Options options)
    {
        using var signals = new StopSignals();
        using var saveLock = LockSave(options.DataFolder);
        TuneRuntime(options.DataFolder);
        using var log = new LogFile(options.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += OnCrashOfAnotherThread;
        try
        {
            OptionFolders.Make(options.CloudFolder, "cloud", CloudFile.Name);
            Display.Connect();
            using var progress = ProgressFile.Open(options.DataFolder, log, saveLock: saveLock);
            RunWindow(options, log, progress, signals);
            log.Info("The game has closed.");
            return progress.TrySaveWhatIsLeft() ? 0 : 1;
        }
        catch (Exception error)
        {
            log.WriteFatal(error);
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnCrashOfAnotherThread;
        }

        // The runtime prints the error and ends the process as soon as this returns.
        void OnCrashOfAnotherThread(object sender, UnhandledExceptionEventArgs crash)
        {
            var error = (Exception)crash.ExceptionObject;
            log.WriteFatal(error);
            log.Dispose();
            ShowCrash(error, options.DataFolder);
        }
    }

    private static SaveLock LockSave(string dataFolder)
    {
        OptionFolders.Make(dataFolder, "data", ProgressFile.LongestName);
        try
        {
            return SaveLock.Take(dataFolder);
        }
        catch (StartupException refusal)
        {
            // The usual log belongs to the copy that holds the lock: two writers would write over each other.
            using var log = new LogFile(dataFolder, "refused.log");
            log.WriteFatal(refusal);
            throw;
        }
    }

    private static void ShowCrash(Exception error, string dataFolder) =>
        MessageBox.ShowIfWanted($"{Crashed}\n{error.Message}\nThe log in '{dataFolder}' says more.");

    private static void RunWindow(Options options, LogFile log, ProgressFile progress, StopSignals signals)
    {
        using var forgottenTasks = new ForgottenTasks(log);
        using var typeface = new Typeface();
        using var window = new GameWindow(typeface, () => signals.IsStopWanted);
        using var speaker = new Speaker(log);
        using var screenshots = new Screenshots(log);
        using var world = new World(new Host
        {
            Log = log,
            Storage = progress,
            Device = new DesktopDevice(log, screenshots),
            Audio = speaker,
            Text = typeface,
            Online = LocalServices.Create(
                options.DataFolder, options.CloudFolder, Environment.UserName, log, TimeProvider.System),
            Time = TimeProvider.System,
            Seed = Random.Shared.Next(),
        });

        GameScenes.Start(world, options.DeveloperMode);
        foreach (var recovery in progress.RecoveryNotices)
            world.Notices.Add(NoticeTopic.Recovery, recovery);
        progress.Reclaimed += notice =>
        {
            log.Reopen();
            world.Notices.Add(NoticeTopic.Recovery, notice);
        };
        progress.Displaced += notice => world.Notices.Add(NoticeTopic.Recovery, notice);
        window.Stepped += progress.CheckLock;
        window.Stepped += speaker.Update;
        window.Drawn += screenshots.TakeWanted;
        window.Drawn += AnnounceFirstFrame;
        window.Show(world);

        void AnnounceFirstFrame(GraphicsDevice device)
        {
            window.Drawn -= AnnounceFirstFrame;
            using var process = Process.GetCurrentProcess();
            log.Info($"The first frame was drawn {(DateTime.Now - process.StartTime).TotalSeconds:0.00} s after the " +
                $"start, by {device.Adapter.Description}.");
        }
    }

    private static bool IsPlainOrMissing(string path)
    {
        try
        {
            return FileIdentity.IsPlainFile(path) != false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void TuneRuntime(string dataFolder)
    {
        // Most of start-up is compiling. With a list of what the last start needed, another core does that ahead. A
        // list that is not a plain file of the game's, as a link, is left alone.
        ProfileOptimization.SetProfileRoot(dataFolder);
        if (IsPlainOrMissing(Path.Combine(dataFolder, "startup.cache")))
            ProfileOptimization.StartProfile("startup.cache");

        // A blocking full collection would show as a dropped frame.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }
}
