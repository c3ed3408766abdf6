/*
 * Runs the game on MonoGame's loop. The constructor sizes the window and picks the graphics
 * settings before there is a device. Show then stores the world and its input and blocks in Run,
 * which calls LoadContent once and then Update, Draw and EndDraw for each frame. Update steps the
 * world even while the window is minimised, whereas drawing and presenting stop. EndDraw also
 * applies vertical sync and sleeps for as long as the pacer says.
 */
using Microsoft.Xna.Framework.Graphics;
using Quorvane.Content.Art;
using Quorvane.Desktop.Rendering;
using Quorvane.Desktop.Startup;
using GameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;

namespace Quorvane.Desktop.Windowing;

/// <summary>The window and its loop: input, one step of the world, a picture, and sleep until the next frame.</summary>
internal sealed class GameWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>The smallest window, as a share of the design size. Below it the texts can't be read.</summary>
    public const float SmallestScale = 0.5f;

    private readonly Typeface typeface;
    private readonly Func<bool> isStopWanted;
    private readonly FramePacer pacer = new(TimeProvider.System);
    private World world = null!;
    private WindowInput input = null!;
    private Renderer? renderer;
    /// <summary>
    /// Null until the first EndDraw, so that even a wanted count of 0 differs from it and is passed
    /// on to the driver once.
    /// </summary>
    private int? verticalSyncCount;
    private bool isSynced;

    public GameWindow(Typeface typeface, Func<bool> isStopWanted)
    {
        (this.typeface, this.isStopWanted) = (typeface, isStopWanted);
        var (width, height) = Display.OpeningSize(Display.UsableArea);
        var samples = Multisampling.ChooseSamples();
        var graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
            PreferMultiSampling = samples > 0,
        };
        // PreferMultiSampling only says yes or no. The count itself is set here, as the device is
        // prepared, to the 4 or 0 that the hidden trial window gave.
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = samples;

        Window.Title = "Quorvane";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // MonoGame's own pacing spins through the end of each frame, and slows a window that hasn't the focus.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Activated += (_, _) => pacer.TrySyncAgain();
    }

    public event Action? Stepped;

    /// <summary>Raised while the finished picture is still in the back buffer.</summary>
    public event Action<GraphicsDevice>? Drawn;

    private bool IsMinimised => (Sdl.SDL_GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;

    /// <summary>Runs the world until the window is closed or a stop is wanted.</summary>
    public void Show(World shown)
    {
        world = shown;
        input = new WindowInput(world.Input);
        using var watch = new SdlEventWatch(input.Handle);
        try
        {
            Run();
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            throw new StartupException("The display offers no usable OpenGL. Check the graphics driver.", error);
        }
        finally
        {
            // Null if Run failed before LoadContent, as it does without a graphics device. The
            // event watch is disposed only after this.
            renderer?.Dispose();
        }
    }

    protected override void LoadContent()
    {
        var smallest = Screen.DesignSize * SmallestScale;
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, (int)smallest.X, (int)smallest.Y);
        WindowIcon.Set(Window.Handle, Icons.App);
        renderer = new Renderer(GraphicsDevice, typeface);
        Display.ShowCentred(Window.Handle);
    }

    protected override void Update(GameTime gameTime)
    {
        // Exit only asks the loop to end, so this last step of the world still runs and Stepped is
        // still raised.
        if (isStopWanted())
            Exit();

        var backBuffer = GraphicsDevice.PresentationParameters;
        world.Screen.Size = new Vector2(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        input.BeginFrame();
        world.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        Stepped?.Invoke();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (IsMinimised)
            return;
        renderer!.Draw(world);
        Drawn?.Invoke(GraphicsDevice);
    }

    protected override void EndDraw()
    {
        ApplyVerticalSync();
        var isShowing = !IsMinimised;
        if (isShowing)
            base.EndDraw();

        // With a rate of 0 the pacer sleeps by the target rate alone. At 60 Hz with a count of 1,
        // and while it trusts sync, it only holds frames to 60 * 1.25 = 75 a second, which working
        // sync doesn't reach.
        var refreshRate = isShowing && isSynced ? Display.RefreshRate(Window.Handle) : 0;
        Thread.Sleep(pacer.TimeUntilNextFrame(world.Screen, refreshRate));
    }

    private void ApplyVerticalSync()
    {
        var wanted = world.Screen.VerticalSyncCount;
        if (verticalSyncCount != wanted)
            isSynced = Sdl.SDL_GL_SetSwapInterval(wanted) == 0 && wanted > 0;
        // Stored even if the driver refused, so that a refusal isn't tried again on every frame.
        verticalSyncCount = wanted;
    }
}
