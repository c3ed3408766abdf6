using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorvane.Desktop.Storage;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop.Harness;

/// <summary>
/// The real program in a real window, with a display and a data folder of its own. Positions are pixels from the
/// window's upper left, which at its opening size are canvas units.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly List<GameProcess> runs = [];
    private string window = "";

    // Read from the server only after input that may have moved or resized the window.
    private Rectangle? bounds;

    /// <summary>The pictures that the game draws in a minute at 60 frames a second.</summary>
    public const int FramePatience = 60 * 60;

    public WindowedGame(int screenHeight = 1200, int screenWidth = 1920)
    {
        VirtualDisplay.Require();
        Folder = new TempFolder();
        Directory.CreateDirectory(DataFolder);
        display = new VirtualDisplay(Folder.Root, screenWidth, screenHeight);
        Variables = new()
        {
            // What the program and its libraries keep in the user's folders, such as Mesa's cache of shaders, stays
            // in the test's.
            ["HOME"] = Folder.Root,
            ["XDG_CACHE_HOME"] = Folder["cache"],
            ["XDG_DATA_HOME"] = Folder["share"],
            ["DISPLAY"] = display.Name,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_RUNTIME_DIR"] = null,
            ["SDL_VIDEODRIVER"] = null,
            ["ALSOFT_DRIVERS"] = "null",
        };
    }

    /// <summary>The program's working folder.</summary>
    public TempFolder Folder { get; }

    public string DataFolder => Folder["Quorvane"];

    /// <summary>Where the program keeps the locks that keep a second copy away from its save.</summary>
    public string LocksFolder => Folder["share/quorvane-locks"];

    /// <summary>The environment of the next start.</summary>
    public Dictionary<string, string?> Variables { get; }

    /// <summary>The run that <see cref="Launch"/> last started.</summary>
    public GameProcess Process { get; private set; } = null!;

    public string Log => string.Concat(Directory.GetFiles(DataFolder, "*.log").Order().Select(File.ReadAllText));

    /// <summary>The window's place on the screen.</summary>
    public Rectangle Bounds => bounds ??= ReadBounds();

    private Rectangle ReadBounds()
    {
        var values = display.Xdotool($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new Rectangle(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Starts the program without waiting for anything.</summary>
    public GameProcess Start(params string[] arguments) => StartOn(DataFolder, arguments);

    /// <summary>Starts the program on a data folder of its own, beside the usual one.</summary>
    public GameProcess StartOn(string dataFolder, params string[] arguments)
    {
        runs.Add(new GameProcess(Folder.Root, ["--data-dir", dataFolder, .. arguments], Variables));
        return runs[^1];
    }

    /// <summary>Starts it without a terminal and with its output in a file, as desktops and scripts do.</summary>
    public void StartDetached(string outputFile, params string[] arguments)
    {
        Process = new GameProcess(Folder.Root, arguments, new(Variables) { ["XDG_CONFIG_HOME"] = Folder.Root },
            "setsid", "sh", "-c", """exec "$@" </dev/null >>"$0" 2>&1""", outputFile);
        runs.Add(Process);
    }

    /// <summary>Waits for a message box on the empty screen, a third of the way down, and confirms it.</summary>
    public void DismissMessageBox()
    {
        WaitUntil(() => display.Capture(new Rectangle(960, 400, 1, 1))[0, 0] != Color.Black, "a message box");
        Xdotool("mousemove 960 400 key Return");
    }

    /// <summary>Starts the program, waits for its first frame and gives it the keyboard.</summary>
    public void Launch(params string[] arguments)
    {
        var earlier = TimesLogged("The first frame");
        Process = Start(arguments);
        WaitUntil(() => TimesLogged("The first frame") > earlier, "the first frame");
        window = display.Xdotool("search --onlyvisible --name ^Quorvane$");

        // The pointer starts in mid-screen, where it would light up whatever button comes to lie under it.
        Xdotool($"mousemove 0 0 windowmove --sync {window} 0 0 windowfocus --sync {window}");
    }

    public void WaitUntil(Func<bool> isTrue, string what) => Poll.Until(
        () => isTrue() || (Process.HasExited ? throw new InvalidOperationException(Failure(what)) : false),
        () => Failure(what));

    /// <summary>
    /// Waits until a picture looks right, for as many pictures as the game draws in half a minute or more, however
    /// long a busy machine takes to draw them.
    /// </summary>
    public void WaitUntilDrawn(Func<Picture, bool> looksRight, string what)
    {
        var seen = 0;
        foreach (var picture in Frames())
        {
            if (looksRight(picture))
                return;
            if (++seen >= FramePatience)
                Assert.Fail(Failure($"{what}, in {seen} frames"));
        }
    }

    /// <summary>
    /// Each new picture that the window shows, as the test sees them: a busy machine draws them more slowly. One that
    /// is caught while it is being drawn counts as one more, and so they may come twice as fast as the game's frames.
    /// </summary>
    /// <exception cref="Xunit.Sdk.XunitException">Nothing new was drawn in <see cref="Poll.Patience"/>.</exception>
    public IEnumerable<Picture> Frames()
    {
        Picture? last = null;
        for (var since = Stopwatch.StartNew(); ; Thread.Sleep(2))
        {
            var picture = Look();
            if (last is null || !picture.IsSameAs(last))
            {
                yield return last = picture;
                since.Restart();
            }
            else if (since.Elapsed > Poll.Patience || Process.HasExited)
            {
                Assert.Fail(Failure("a new frame"));
            }
        }
    }

    /// <summary>
    /// The new pictures for a span of time, and for at least as many as a busy machine draws in it: the game's time
    /// moves on by at most a tenth of a second a frame.
    /// </summary>
    public IEnumerable<Picture> Frames(TimeSpan span)
    {
        var since = Stopwatch.StartNew();
        var atLeast = (int)(span.TotalSeconds * 10);
        return Frames().TakeWhile((_, seen) => seen < atLeast || since.Elapsed < span);
    }

    /// <summary>
    /// The game's frames one at a time: it is held still while each is looked at, and let go until it has drawn the
    /// next. A frame after a stop takes the game on by a tenth of a second at most, so these pictures cover a span of
    /// its time that a busy machine can't stretch.
    /// </summary>
    public IEnumerable<Picture> Steps(int count)
    {
        try
        {
            for (var step = 0; step < count; step++)
            {
                Process.Send(Signal.Stop);

                // The display may still be drawing what the game sent it before it stopped.
                var picture = Look();
                Poll.Until(() => picture.IsSameAs(picture = Look()), () => "The picture did not settle.");
                yield return picture;

                Process.Send(Signal.Continue);
                Poll.Until(() => !picture.IsSameAs(Look()), () => Failure($"frame {step + 2}"));
            }
        }
        finally
        {
            Process.Send(Signal.Continue);
        }
    }

    /// <summary>Lets the game play on for a span of its time, as <see cref="Frames(TimeSpan)"/> does.</summary>
    public void Wait(TimeSpan span)
    {
        foreach (var _ in Frames(span))
        {
        }
    }

    /// <summary>What the window shows now.</summary>
    public Picture Look() => display.Capture(Bounds);

    /// <summary>A press and release with no time between them.</summary>
    public void Click(int x, int y) => Xdotool($"mousemove {x} {y} click 1");

    /// <summary>Any other input, such as "keydown d" or "mousemove 9 9 mousedown 1".</summary>
    public void Xdotool(string command)
    {
        bounds = null;
        display.Xdotool(command);
    }

    public void Resize(int width, int height) => Xdotool($"windowsize --sync {window} {width} {height}");

    public int TimesLogged(string text) => Log.AsSpan().Count(text);

    /// <summary>
    /// Deletes the data folder and puts back a copy of it, lock file and all, as a restore program does. The program
    /// that does it holds no lock, as the game's own way of opening a file would.
    /// </summary>
    public void RestoreDataFolder()
    {
        var copy = Folder["restored copy"];
        using var restore = System.Diagnostics.Process.Start(
            "sh", ["-c", """cp -a "$0" "$1" && rm -rf "$0" && cp -a "$1" "$0" && rm -rf "$1" """, DataFolder, copy]);
        restore.WaitForExit();
        Assert.Equal(0, restore.ExitCode);
    }

    /// <summary>Puts progress on disk for the next start to find.</summary>
    public void Save(Dictionary<string, object?> values)
    {
        using var file = ProgressFile.Open(DataFolder, new RecordingLog());
        Assert.True(file.TryCommit(values));
    }

    /// <summary>What is on disk now: a long, a double, a string or null.</summary>
    public object? Saved(string key)
    {
        var path = Path.Combine(DataFolder, ProgressFile.FileName);
        using var table = new PreferenceTable(path, SqliteOpenMode.ReadOnly);
        return table.ReadRows().Find(row => row.Key == key).Value;
    }

    public void Dispose()
    {
        runs.ForEach(run => run.Dispose());
        display.Dispose();
        Folder.Dispose();
    }

    private string Failure(string what) =>
        $"Waited in vain for {what}. The game said:\n{string.Join('\n', Process.ErrorLines)}";
}
