/*
 * Draws the full-window placeholder for an advertisement, and a small banner. The constructor
 * builds the whole tree once and keeps the two labels and the bar, which ShowCountdown and
 * ShowWatched then update. The class has no clock of its own: its owner passes in the time left
 * and says when the end is reached. The close button calls the given action at once, whatever the
 * countdown shows, so the owner must judge whether the ad was watched.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>What stands in the place of an advertisement, and says so.</summary>
public sealed class AdScreen
{
    private const int StarCount = 70;

    private readonly Label status;
    private readonly Label hint;
    private readonly Slider progress;

    public AdScreen(bool hasReward, Action close)
    {
        // The countdown is built even without a reward and merely not shown, so the fields are set
        // in both cases and the Show methods can be called either way.
        var countdown = Column(14,
            Strong(out status).FontSize(22).Tinted(Theme.Amber),
            Bar(Theme.Amber, out progress).Width(400).Height(15),
            Caption(out hint)).ShownIf(hasReward);
        // The bar is a slider used for display, so the player must not be able to drag it.
        progress.Interactable = false;

        Root = Stack(
                Sky(),
                Page(CenteredColumn(18,
                    Icon(Icons.Play, 96, Theme.Muted).Margin(bottom: 36),
                    Title("Advertisement break").FontSize(30),
                    Paragraph("No ad network is connected,\nso this is only a placeholder.").Margin(bottom: 60),
                    countdown)),
                Badge().At(Align.Start, Align.Start).Margin(left: Gutter, top: Gutter),
                IconButton("CloseAd", Icons.Close, out _).OnClick(close)
                    .At(Align.End, Align.Start).Margin(top: Gutter, right: Gutter),
                NoticeSpot(Align.Start).Width(380).Margin(top: 10))
            .Named("Advertisement").On(Theme.Space).With(new PointerBlocker());
    }

    public SceneObject Root { get; }

    /// <summary>A strip of the standard banner size, at the top of the window.</summary>
    public static SceneObject Banner() =>
        Row(Badge().At(y: Align.Center), Caption("Placeholder banner").Grow())
            .Named("Banner").Width(320).Height(50).Padded(10, 0).At(Align.Center, Align.Start)
            .On(Theme.Panel, 8, Theme.Edge).With(new PointerBlocker());

    /// <summary>Promises nothing: the ad after a death counts down like the others and earns no reward.</summary>
    public void ShowCountdown(float secondsLeft, float secondsInAll)
    {
        // Rounding up keeps the text from reading 0 before the time is over. With 7.5 of 30
        // seconds left it says 8 and the bar stands at 1 - 0.25 = 0.75. The total must be above
        // zero.
        status.Text = $"{MathF.Ceiling(secondsLeft)} s left to watch";
        hint.Text = "If you were offered a reward, stay to the end.";
        progress.Value = 1 - secondsLeft / secondsInAll;
    }

    /// <summary>
    /// Call this last: ShowCountdown does not turn the green back.
    /// </summary>
    public void ShowWatched()
    {
        status.Text = "Watched to the end";
        hint.Text = "You can close this now.";
        progress.Value = 1;
        status.Color = Theme.Green;
        progress.Color = Theme.Green;
    }

    private static SceneObject Badge() =>
        Stack(Strong("Ad").FontSize(17).Tinted(Theme.Space)).Width(56).Height(32).On(Theme.Amber, 8);

    /// <summary>
    /// Numbers start at 1 because star 0 would land exactly in the corner.
    /// </summary>
    private static SceneObject Sky() => Stack(
    [
        Shape(new Image { Shape = ImageShape.Fade, Color = Color.Hex(0x2A1650).Faded(0.55f) }),
        .. Enumerable.Range(1, StarCount).Select(Star),
    ]);

    /// <summary>Steps by irrational fractions scatter the stars without a draw from the game's random source.</summary>
    private static SceneObject Star(int number)
    {
        // Keeps the fraction of each product, so both coordinates stay from 0 to below 1: star 1
        // lands at (0.618, 0.414), star 2 at (0.236, 0.657).
        var place = new Vector2(number * 0.618034f % 1, number * number * 0.414214f % 1);
        // Gives three sizes, 1.5, 2.1 and 2.7. With the four opacities below, the looks repeat
        // after twelve stars.
        var size = 1.5f + number % 3 * 0.6f;
        return Stack(Shape(new Image { Color = Theme.Text.Faded(0.1f + number % 4 * 0.07f), CornerRadius = size })
                .Size(size).At(Align.Start, Align.End))
            .Change<UiRect>(rect => rect.AnchorMin = place);
    }
}
