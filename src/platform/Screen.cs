namespace Quorvane.Platform;

public enum ScreenOrientation
{
    Portrait = 1,
    Landscape = 3,
    AutomaticRotation = 5,
}

/// <summary>
/// The window's drawing area. The host keeps its size up to date and honours its frame-rate settings.
/// </summary>
public sealed class Screen
{
    /// <summary>The area that screens are designed for, in canvas units. Any window shows at least this much.</summary>
    public static readonly Vector2 DesignSize = new(540, 960);

    private Rect? safeArea;

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; set => field = Vector2.Max(value, Vector2.One); } = DesignSize;

    /// <summary>
    /// The fully visible part, in pixels from the lower left: the whole screen unless the host narrows it.
    /// </summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Size.X, Size.Y);
        set => safeArea = value;
    }

    public ScreenOrientation Orientation => Size.X > Size.Y ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Screen refreshes per frame; 0 turns vertical sync off.</summary>
    public int VerticalSyncCount { get; set; }

    /// <summary>Frames per second; 0 leaves the rate to the host.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float CanvasScale => MathF.Min(Size.X / DesignSize.X, Size.Y / DesignSize.Y);

    /// <summary>Pixels per GUI pixel: 1, except in a window too small for the design.</summary>
    public float GuiScale => MathF.Min(1, CanvasScale);

    public Vector2 GuiSize => Size / GuiScale;
}
