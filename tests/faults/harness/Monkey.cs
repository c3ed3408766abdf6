namespace Quorvane.Tests.Faults.Harness;

/// <summary>Clicks, drags, scrolls and types at random, and now and then resizes the window or just watches.</summary>
internal sealed class Monkey(TestGame game, Random dice)
{
    private static readonly float[] FrameLengths = [0, 1f / 144, 1f / 60, 1f / 60, 1f / 30, 0.1f, 3];

    /// <summary>The pointer and key events so far.</summary>
    public int Events { get; private set; }

    /// <summary>The scenes that it has been in, and the buttons that it has aimed at.</summary>
    public HashSet<string> Visited { get; } = [];

    private Screen Screen => game.World.Screen;

    public void Act()
    {
        Visited.Add(game.Scene);
        Action act = dice.Next(100) switch
        {
            < 40 => ClickButton,
            < 70 => () => Point(OneOf(Enum.GetValues<PointerAction>()), Anywhere()),
            < 91 => Type,
            < 96 => () => RecordingPainter.Draw(game),
            < 99 => Watch,
            _ => Resize,
        };
        act();

        // Often no frame at all, so that several events arrive together.
        game.FrameLength = OneOf(FrameLengths);
        game.Step(dice.Next(3));
    }

    private void ClickButton()
    {
        if (game.ReachableButtons() is not { Count: > 0 } buttons)
            return;
        var button = OneOf(buttons);
        Visited.Add(button.Owner.Name);
        for (var clicks = OneOf([1, 1, 1, 2, 3]); clicks > 0; clicks--)
        {
            Point(PointerAction.Press, button.Center());
            game.Step(OneOf([0, 0, 0, 1]));
            Point(PointerAction.Release, button.Center());
        }
    }

    private void Point(PointerAction action, Vector2 point)
    {
        game.Point(action, point, wheel: dice.Next(-30, 31));
        Events++;
    }

    private void Type()
    {
        game.World.Input.Report(OneOf(Enum.GetValues<Key>()), isDown: dice.Next(3) == 0);
        Events++;
    }

    /// <summary>Long enough, at times, for an advertisement to pay or for the enemies to arrive.</summary>
    private void Watch()
    {
        game.FrameLength = Clock.LongestFrame;
        game.Play(OneOf([1, 6, 20]));
    }

    private void Resize() =>
        Screen.Size = dice.Next(2) == 0 ? Screen.DesignSize : new Vector2(dice.Next(2600), dice.Next(1500));

    /// <summary>A drag can leave the window, so this reaches a little beyond it.</summary>
    private Vector2 Anywhere() => Screen.Size / Screen.CanvasScale
        * (new Vector2(dice.NextSingle(), dice.NextSingle()) * 1.2f - new Vector2(0.1f));

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
