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
    /// <returns>The exit code: 0, unless the game broke down or progress could not be saved.</returns>
    /// <exception cref="StartupException">There is no display, or the data folder can't be used.</exception>
    public static int Play(Options options)
    {
        using var signals = new StopSignals();
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        TuneRuntime(options.DataFolder);
        Display.Connect();

        using var log = new LogFile(options.DataFolder);
        using var progress = ProgressFile.Open(options.DataFolder, log);
        try
        {
            RunWindow(options, log, progress, signals);
        }
        catch (Exception error) when (error is not StartupException)
        {
            log.Write(LogLevel.Error, "The game has to close after an unexpected error.", error);
            return 1;
        }

        log.Info("The game has closed.");
        return progress.TrySaveWhatIsLeft() ? 0 : 1;
    }

    private static void RunWindow(Options options, ILogSink log, ProgressFile progress, StopSignals signals)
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
            Online = LocalServices.Create(options.DataFolder, options.CloudFolder, Environment.UserName),
            Time = TimeProvider.System,
            Seed = Random.Shared.Next(),
        });

        GameScenes.Start(world, options.DeveloperMode);
        if (progress.RecoveryNotice is { } recovery)
            world.Notices.Show(NoticeTopic.Recovery, recovery);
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

    private static void TuneRuntime(string dataFolder)
    {
        // Most of start-up is compiling. With a list of what the last start needed, another core does that ahead.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.cache");

        // A blocking full collection would show as a dropped frame.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }
}
