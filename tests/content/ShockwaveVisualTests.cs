/*
 * Plays a shockwave frame by frame in a launched game and records how strong its circles are drawn
 * until it stops running. The test then judges the curve relative to its own peak, so the absolute
 * brightness doesn't matter.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Content;

public class ShockwaveVisualTests
{
    [Theory]
    [InlineData("RhythmicShockwave", 5)]
    [InlineData("RhythmicShockwave", 12)]
    [InlineData("ShockwavePulse", 2)]
    public void A_shockwave_is_bright_for_most_of_its_growth_and_seen_for_as_long_as_it_kills(
        string ability, float growthTime)
    {
        using var game = TestGame.Launch(
            (GamePrefKeys.Abilities.ShockwavePulse, 1), (GamePrefKeys.Abilities.RhythmicShockwave, 1));
        // Both abilities get the time, so one body serves either name.
        RhythmicShockwaveAbilityManager.Required.growSpeed = growthTime;
        ShockwavePulseAbilityManager.Required.growSpeed = growthTime;
        game.StartQuietRun();

        game.Click(ability);
        var wave = game.World.Scenes.FindAll<ShockwaveDamage>().First(damage => damage.IsRunning);
        var strengths = new List<float>();
        // Drawing comes before the step, so each sample belongs to a wave that still runs, and the
        // last one shows its final frame.
        while (wave.IsRunning)
        {
            var meter = new CircleMeter();
            wave.Owner.Get<LightVisual>()!.Draw(meter);
            strengths.Add(meter.Strongest);
            game.Step();
        }

        var fullStrength = strengths.Max();
        // Of 300 samples this takes number 200, which must still have nine tenths of the peak.
        Assert.InRange(strengths[strengths.Count * 2 / 3] / fullStrength, 0.9f, 1);
        // By the end the wave must have faded, yet still be visible.
        Assert.InRange(strengths[^1] / fullStrength, 0.1f, 0.9f);
    }

    /// <summary>
    /// Strongest only ever rises, so each frame needs a new meter. Sees says yes to everything, so
    /// that no light is skipped as out of view.
    /// </summary>
    private sealed class CircleMeter : ILightPainter
    {
        public float Strongest { get; private set; }
        public Vector3 Eye => Vector3.Zero;

        public void Circle(CirclePlane plane, float radius, float width, Color color) =>
            Strongest = MathF.Max(Strongest, color.A);

        public bool Sees(Vector3 center, float radius) => true;

        public void Spot(Sprite shape, Vector3 center, float radius, Color color) { }

        public void Streak(Sprite shape, Vector3 tail, Vector3 head, float radius, Color color) { }

        public void Haze(Sprite shape, Vector3 center, float radius, float angle, Color color) { }

        public void Band(CirclePlane plane, params ReadOnlySpan<BandStop> stops) { }
    }
}
