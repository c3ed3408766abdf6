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

    public WindowedGame(int screenHeight = 1200, int screenWidth = 1920)
    {
        VirtualDisplay.Require();
        Folder = new TempFolder();
        Directory.CreateDirectory(DataFolder);
        display = new VirtualDisplay(Folder.Root, screenWidth, screenHeight);
        Variables = new()
        {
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

    /// <summary>The environment of the next start.</summary>
    public Dictionary<string, string?> Variables { get; }

    /// <summary>The run that <see cref="Launch"/> last started.</summary>
    public GameProcess Process { get; private set; } = null!;

    public string Log => string.Concat(Directory.GetFiles(DataFolder, "*.log").Order().Select(File.ReadAllText));

    /// <summary>The window's place on the screen.</summary>
    public Rectangle Bounds
    {
        get
        {
            var values = display.Xdotool($"getwindowgeometry --shell {window}").Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return new Rectangle(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    /// <summary>Starts the program without waiting for anything.</summary>
    public GameProcess Start(params string[] arguments)
    {
        runs.Add(new GameProcess(Folder.Root, ["--data-dir", DataFolder, .. arguments], Variables));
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
        display.Xdotool($"mousemove 0 0 windowmove --sync {window} 0 0 windowfocus --sync {window}");
    }

    public void WaitUntil(Func<bool> isTrue, string what) => Poll.Until(
        () => isTrue() || (Process.HasExited ? throw new InvalidOperationException(Failure(what)) : false),
        () => Failure(what));

    public void WaitUntilDrawn(Func<Picture, bool> looksRight, string what) =>
        WaitUntil(() => looksRight(Look()), what);

    /// <summary>What the window shows now.</summary>
    public Picture Look() => display.Capture(Bounds);

    /// <summary>A press and release with no time between them.</summary>
    public void Click(int x, int y) => Xdotool($"mousemove {x} {y} click 1");

    /// <summary>Any other input, such as "keydown d" or "mousemove 9 9 mousedown 1".</summary>
    public void Xdotool(string command) => display.Xdotool(command);

    public void Resize(int width, int height) => Xdotool($"windowsize --sync {window} {width} {height}");

    public int TimesLogged(string text) => Log.AsSpan().Count(text);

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
