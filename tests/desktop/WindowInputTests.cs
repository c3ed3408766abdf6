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
            input.Handle(new SdlEvent { Type = SdlEventType.KeyDown, Keycode = 'p' });
            input.Handle(new SdlEvent { Type = SdlEventType.KeyUp, Keycode = 'p' });
        }

        Assert.Equal([true, true, true, false], [TapSeen(), TapSeen(), TapSeen(), TapSeen()]);
        Assert.Equal(Vector2.UnitX, game.World.Input.Axes);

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
