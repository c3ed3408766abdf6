/*
 * Anchors a rectangle to the safe area after optionally ignoring an axis and widening the result.
 * Fit does the work, once on creation and again on the first frame if the screen values differ
 * from the recorded ones. OnCreated records nothing, so that second fit normally runs.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Anchors its rectangle to the safe area as the scene starts, giving back part of each margin.</summary>
public sealed class SafeAreaFitter : Component
{
    public bool _ignoreVertical;
    public bool _ignoreHorizontal;

    /// <summary>Above 1, only one such part of each margin is kept.</summary>
    public float paddingFactor = 3;

    private UiRect _rectTransform = null!;
    private Rect _lastSafeArea;
    private Vector2 _lastScreenSize;
    private ScreenOrientation _lastOrientation = ScreenOrientation.AutomaticRotation;

    protected override void OnCreated()
    {
        _rectTransform = Owner.Get<UiRect>()!;
        Fit();
    }

    protected override void OnFirstFrame()
    {
        var now = (World.Screen.Size, World.Screen.SafeArea, World.Screen.Orientation);
        if (now == (_lastScreenSize, _lastSafeArea, _lastOrientation))
            return;
        (_lastScreenSize, _lastSafeArea, _lastOrientation) = now;
        Fit();
    }

    private void Fit()
    {
        var screen = World.Screen;
        var area = screen.SafeArea;
        // The full height leaves no vertical margin, so the padding below is 0 on this axis and
        // the anchors span the whole screen.
        if (_ignoreVertical)
            area = area with { Y = 0, Height = screen.Size.Y };
        if (_ignoreHorizontal)
            area = area with { X = 0, Width = screen.Size.X };
        if (paddingFactor > 1)
        {
            // Half the axis's total margin, times the share given back. With margins of 75 pixels
            // at top and bottom and a factor of 3, that is 75 * 2/3 = 50, which leaves 25 on each
            // side.
            var padding = (screen.Size - area.Size) * 0.5f * (1 - 1 / paddingFactor);
            // Negative insets push the edges outward.
            area = area.Inset(new Edges(-padding.X, -padding.Y, -padding.X, -padding.Y));
        }

        ScreenFractions.Anchor(_rectTransform, area, screen);
    }
}
