using Quorvane.Content.Art;

namespace Quorvane.Tests.Content;

public class SoundMixTests
{
    private static readonly AudioClip[] Activations =
        [Sounds.Freeze, Sounds.SuperSpeed, Sounds.IncomeBoost, Sounds.RadiusBoost, Sounds.ShockwavePulse];

    [Fact]
    public void The_busiest_moment_of_a_battle_does_not_clip()
    {
        var together = 10 * Peak(Sounds.EnemyDeath) + 2 * Peak(Sounds.BossDeath) + 0.5f * Peak(Sounds.BossWarning)
            + Peak(Sounds.WaveStart) + Peak(Sounds.RingsLoop) + Activations.Max(Peak);

        Assert.InRange(together, 0.5f, 1);
    }

    [Fact]
    public void A_sound_is_heard_and_begins_and_ends_in_silence()
    {
        AudioClip[] others = [Sounds.Click, Sounds.EnemyDeath, Sounds.BossDeath, Sounds.BossWarning, Sounds.WaveStart];

        Assert.All(Activations.Concat(others), clip =>
        {
            var samples = clip.Render();
            Assert.InRange(samples.Max(), 0.02f, 1);
            Assert.Equal(0, samples[0], 0.0001f);
            Assert.Equal(0, samples[^1], 0.0001f);
        });
    }

    [Fact]
    public void The_loop_runs_on_through_its_seam()
    {
        var samples = Sounds.RingsLoop.Render();
        var expectedNext = 2 * samples[^1] - samples[^2];

        Assert.Equal(expectedNext, samples[0], 0.00005f);
    }

    private static float Peak(AudioClip clip) => clip.Render().Max(MathF.Abs);
}
