/*
 * Feeds made-up SDL events to a WindowInput and reads from a test world which keys went down and
 * which way they steer. The order matters: events are handled first, then BeginFrame and a step of
 * the game pass them on, and only then is the world's input read.
 */
using Quorvane.Desktop.Windowing;

namespace Quorvane.Tests.Desktop;

public class WindowInputTests
{
    [Fact]
    public void Taps_within_one_frame_all_count_and_losing_the_focus_lets_go_of_held_keys()
    {
        using var game = new TestWorld();
        var input = new WindowInput(game.World.Input);
        input.Handle(new SdlEvent { Type = SdlEventType.KeyDown, Scancode = 7, Keycode = 'd' });
        for (var tap = 0; tap < 3; tap++)
        {
            // The taps carry a letter but no place, so here P is known by its letter alone.
            input.Handle(new SdlEvent { Type = SdlEventType.KeyDown, Keycode = 'p' });
            input.Handle(new SdlEvent { Type = SdlEventType.KeyUp, Keycode = 'p' });
        }

        // The calls run from left to right, and each plays a frame of its own. Three taps handled
        // before the first frame must thus show in three frames, and the fourth shows none.
        Assert.Equal([true, true, true, false], [TapSeen(), TapSeen(), TapSeen(), TapSeen()]);
        Assert.Equal(Vector2.UnitX, game.World.Input.Axes);

        // No KeyUp is sent for D, so only the lost focus can bring the axes back to zero.
        input.Handle(new SdlEvent { Type = SdlEventType.Window, WindowChange = SdlWindowChange.FocusLost });
        Assert.False(TapSeen());
        Assert.Equal(Vector2.Zero, game.World.Input.Axes);

        bool TapSeen()
        {
            input.BeginFrame();
            game.Step();
            return game.World.Input.WentDown(Key.P);
        }
    }

    // Each key by its place on the keyboard, the key that the window makes of it, and the way that key steers.
    [Theory]
    [InlineData(26, Key.W, 0, 1)]
    [InlineData(4, Key.A, -1, 0)]
    [InlineData(22, Key.S, 0, -1)]
    [InlineData(7, Key.D, 1, 0)]
    [InlineData(82, Key.Up, 0, 1)]
    [InlineData(80, Key.Left, -1, 0)]
    [InlineData(81, Key.Down, 0, -1)]
    [InlineData(79, Key.Right, 1, 0)]
    public void Each_steering_key_steers_its_own_way(int place, Key key, float x, float y)
    {
        using var game = new TestWorld();
        var input = new WindowInput(game.World.Input);

        input.Handle(new SdlEvent { Type = SdlEventType.KeyDown, Scancode = place });
        input.BeginFrame();
        game.Step();

        Assert.Equal((true, new Vector2(x, y)), (game.World.Input.WentDown(key), game.World.Input.Axes));
    }

    /// <summary>
    /// A Latin letter decides wherever its key lies: 'p' at place 21 counts, 'l' at place 19 does
    /// not. A letter of another alphabet leaves it to the place, where 19 is P and 21 is not.
    /// </summary>
    [Theory]
    [InlineData(19, 'з', true)]
    [InlineData(19, 'π', true)]
    [InlineData(21, 'p', true)]
    [InlineData(19, 'l', false)]
    [InlineData(21, 'к', false)]
    public void P_goes_by_its_letter_or_in_another_alphabet_by_its_place(int place, char letter, bool isP)
    {
        using var game = new TestWorld();
        var input = new WindowInput(game.World.Input);

        input.Handle(new SdlEvent { Type = SdlEventType.KeyDown, Scancode = place, Keycode = letter });
        input.BeginFrame();
        game.Step();

        Assert.Equal(isP, game.World.Input.WentDown(Key.P));
    }
}
