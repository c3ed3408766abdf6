/*
 * Drives the user interface with pointer and key events and checks what is pressed, scrolled, laid
 * out and drawn. Show puts content on a screen-level sheet, and the buttons made by Counted share
 * one click counter. Drag and the game's click helpers send pointer actions to points in the
 * layout, after which a test compares the counter, the bounds or what the painter received.
 */
using Quorvane.Content.Ui;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Tests.Platform;

public sealed class UiTests : IDisposable
{
    private readonly TestWorld game = new();
    private int clicks;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_button_fires_only_when_pressed_and_released_over_it_with_nothing_in_the_way()
    {
        Show(Page(Column(Counted("Go").As(out var go))));
        var center = game.Button("Go").Center();
        var elsewhere = center + new Vector2(0, 300);

        // One drag starts on the button and ends off it, the other the reverse; neither may count
        // as a click.
        Drag(center, elsewhere);
        Drag(elsewhere, center);
        Assert.Equal(0, clicks);

        game.ClickAt(center);
        Assert.Equal(1, clicks);

        // Each obstacle is lifted before the next is set, so that every click is blocked by one
        // cause alone: not interactable, not enabled, then covered by a dialog.
        go.Get<Button>()!.Interactable = false;
        game.ClickAt(center);
        go.Get<Button>()!.Interactable = true;
        go.Get<Button>()!.Enabled = false;
        game.ClickAt(center);
        go.Get<Button>()!.Enabled = true;
        game.Add(Sheet("Prompt", CanvasLevel.Overlay, Dialog("Dialog", Title("Sure?"))));
        game.ClickAt(center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_pressing_and_hides_what_lies_outside_it()
    {
        var rows = Enumerable.Range(0, 30).Select(i => Counted($"Row {i}")).ToArray();
        Show(Column(Scrolling(Column(rows))).Height(300).At(y: Align.Start));
        var list = game.World.Scenes.FindFirst<ScrollList>()!;

        // Below the list's 300 units, where its content runs on unseen and must not take the
        // click.
        game.ClickAt(new Vector2(100, 370));
        Drag(new Vector2(100, 230), new Vector2(100, 30));
        // Dragging up from 230 to 30 scrolls by 200, and the release over the list presses no row.
        Assert.Equal((0, 200f), (clicks, list.Offset));

        game.Point(PointerAction.Wheel, new Vector2(100, 100), wheel: -100);
        // Gives the scrolling time to come to rest, with a fresh layout after each frame.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            game.World.Ui.LayOut();
        }

        // The last row ends at the list's lower edge, so scrolling stops with the content.
        Assert.Equal(300, rows[^1].Get<UiRect>()!.Bounds.Bottom, 0.01f);
        game.Click("Row 29");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Controls_keep_their_proportions_in_a_wide_window_and_a_row_squeezes_its_labels()
    {
        game.World.Screen.Size = new Vector2(3840, 1920);
        Show(Page(Row(0, Counted("Fixed").Width(140), Strong(new string('x', 200)).As(out var label))));

        game.Click("Fixed");

        Assert.Equal(1, clicks);
        // The button keeps its 140 and the label is squeezed to 400, together 540. The label's 830
        // is the row's left edge at 690 plus 140, and 690 + 540 + 690 makes 1920, half the
        // window's width.
        Assert.Equal(830, label.Get<UiRect>()!.Bounds.X, 0.01f);
        Assert.Equal(400, label.Get<UiRect>()!.Bounds.Width, 0.01f);
    }

    [Fact]
    public void The_joystick_follows_the_pointer_that_holds_it_and_otherwise_the_keys()
    {
        Show(Stack().With(new Joystick { Reach = 50 }, out var joystick));
        game.World.Input.Report(Key.A, isDown: true);
        game.World.Input.Report(Key.Up, isDown: true);
        game.Point(PointerAction.Press, new Vector2(200, 500));
        game.Point(PointerAction.Move, new Vector2(200, 525));
        game.Step();
        // A pull of 25 is half the reach of 50. It is negative because pointer coordinates grow
        // downwards and the stick's upwards; the held keys have no say meanwhile.
        Assert.Equal(new Vector2(0, -0.5f), joystick.Direction);

        game.Point(PointerAction.Release, new Vector2(200, 525));
        game.Step();
        // Both keys are still down and take over on release, scaled to length 1 so that a diagonal
        // is no stronger than a straight direction.
        Assert.Equal(Vector2.Normalize(new Vector2(-1, 1)), joystick.Direction);
    }

    [Fact]
    public void A_widget_that_throws_is_logged_and_the_rest_of_its_screen_is_still_drawn_and_pressed()
    {
        var picture = new Sprite("Broken", (_, _) => Color.White);
        // The failing widgets come before the button, so it is drawn and pressed only if each
        // failure is contained.
        Show(Stack(Stack().With(new Touchy()), Column(Strong(null!), Icon(picture, 20), Counted("Go"))));
        var painter = new RecordingPainter { FailsOnSprites = true };

        game.World.Ui.Draw(painter);
        foreach (var point in (Vector2[])[new(9, 900), game.Button("Go").Center()])
        {
            game.Point(PointerAction.Press, point);
            game.Point(PointerAction.Release, point);
        }

        // Steps the world directly, because game.Step passes failures on as exceptions.
        game.World.Step(game.FrameLength);

        Assert.Equal(("Go", 1), (Assert.Single(painter.Texts).Line, clicks));
        Assert.Equal(5, game.Log.Errors.Count);
        game.Log.Errors.ForEach(_ => Assert.ThrowsAny<Exception>(game.Log.RethrowUnhandled));
    }

    private SceneObject Counted(string caption) => TextButton(caption, out _).OnClick(() => clicks++);

    private void Show(SceneObject content) => game.Add(Sheet("Screen", CanvasLevel.Screen, content));

    /// <summary>
    /// All three actions arrive before the single frame that follows them.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        game.Point(PointerAction.Press, from);
        game.Point(PointerAction.Move, to);
        game.Point(PointerAction.Release, to);
        game.Step();
    }

    private sealed class Touchy : Component, IPointerTarget
    {
        public void OnPress(Vector2 point) => throw new InvalidOperationException("Pressed.");

        public void OnDrag(Vector2 point) => throw new InvalidOperationException("Dragged.");

        public void OnRelease(bool isClick) => throw new InvalidOperationException("Released.");
    }
}
