using Quorvane.Desktop.Audio;

namespace Quorvane.Tests.Desktop;

public class VoiceTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_voice_goes_on_only_when_neither_it_nor_the_output_is_held(bool held, bool paused)
    {
        // Without a sound to play, a voice is over as soon as it is let go.
        var voice = new Voice(Task.FromResult<LoadedClip?>(null), volume: 1, pitch: 1, loops: true);

        voice.SetHeld(held);
        voice.SetPaused(paused);
        voice.Update();

        Assert.Equal(!held && !paused, voice.IsOver);
    }
}
