using System.Drawing;
using Quorvane.Content.Ui;
using Quorvane.Game.Progress;
using Quorvane.Tests.Desktop.Harness;
using Color = Quorvane.Platform.Graphics.Color;

namespace Quorvane.Tests.Desktop;

/// <summary>
/// One battle in a 32 : 9 window, whose field stops widening at 21 : 9: what the player sees as it begins, and
/// once the crowd has come. The window is small, so that the software renderer keeps up while other tests run.
/// </summary>
public sealed class WideBattleTests(WideBattleTests.Battles battles) : IClassFixture<WideBattleTests.Battles>
{
    // Rows under the shade of the figures at the top and over the ability bar, where nothing dims the field.
    private const int Top = Battle.Height * 15 / 100;
    private const int Bottom = Battle.Height * 85 / 100;

    /// <summary>The width in pixels over which users expect the field's sides to fade: a share of its height.</summary>
    private const int Fade = Battle.Height / 20;

    /// <summary>The 21 : 9 view in the middle.</summary>
    private static readonly Rectangle Field =
        new(Battle.Width / 2 - Battle.Height * 7 / 6, 0, Battle.Height * 7 / 3, Battle.Height);

    /// <summary>The backdrop beyond the field's left side, and as much beyond its right.</summary>
    private static readonly Rectangle[] Beyond =
        [new(0, Top, Battle.Width / 6, Bottom - Top), new(Battle.Width * 5 / 6, Top, Battle.Width / 6, Bottom - Top)];

    /// <summary>As much of the field just within its left and right sides, a 21 : 9 view in the middle.</summary>
    private static readonly Rectangle[] Within =
    [
        new(Battle.Width / 2 - Battle.Height * 7 / 6 + 10, Top, Battle.Width / 6, Bottom - Top),
        new(Battle.Width / 2 + Battle.Height * 7 / 6 - 10 - Battle.Width / 6, Top, Battle.Width / 6, Bottom - Top),
    ];

    [Fact]
    public void As_a_wave_starts_no_enemy_is_seen_being_placed()
    {
        Assert.All(battles.Value.EnemiesAtTheStart, share => Assert.InRange(share, 0, 0.0001));
    }

    [Fact]
    public void The_whole_ship_shows_over_a_crowd_that_fills_its_sphere()
    {
        var battle = battles.Value;

        // The sphere's middle, round the ship, where the crowd runs in and dies.
        var sphere = new Rectangle(Battle.Width / 2 - 110, Battle.Height / 2 - 50, 220, 200);
        var crowded = new List<double>();
        foreach (var (picture, seen) in battle.Game.Frames().Select((picture, index) => (picture, index + 1)))
        {
            if (picture.ShareOf(IsEnemy, sphere) > 0.15)
                crowded.Add(ShareOfShip(battle.Ship, picture));
            if (crowded.Count >= 20)
                break;
            Assert.True(seen < WindowedGame.FramePatience,
                $"Of {seen} frames, only {crowded.Count} showed a crowd in the sphere.");
        }

        Assert.All(crowded, share => Assert.InRange(share, 0.97, 1));
    }

    [Fact]
    public void The_backdrop_keeps_its_brightness_and_alone_lies_beyond_the_field()
    {
        var battle = battles.Value;
        var first = battle.BackdropAtTheStart[0];
        Assert.All(battle.BackdropAtTheStart, brightness => Assert.InRange(brightness / first, 0.95, 1.05));

        // The nebulae go on past the field's sides, rather than stopping at a seam there.
        var (beyond, within) = (battle.BackdropAtTheStart.Average(), battle.WithinAtTheStart.Average());
        Assert.True(beyond / within is > 0.7 and < 1.4, $"Beyond the field {beyond}, within it {within}");

        // Enemies come in past the sides of the field all the time, once the crowd has come.
        battle.Game.Wait(TimeSpan.FromSeconds(3));
        var stars = new double[Beyond.Length];
        foreach (var picture in battle.Game.Frames(TimeSpan.FromSeconds(0.5)))
        {
            Assert.All(Beyond, side => Assert.Equal(0, picture.ShareOf(IsEnemy, side)));
            for (var i = 0; i < Beyond.Length; i++)
                stars[i] += picture.ShareOf(IsStar, Beyond[i]);
        }

        // The stars twinkle, so that a frame may lack a bright one.
        Assert.All(stars, share => Assert.True(share > 0, "The backdrop beyond the field has no stars."));
    }

    [Fact]
    public void Enemies_and_rings_fade_out_towards_the_sides_of_the_field_instead_of_being_cut_there()
    {
        var battle = battles.Value;

        // The last button of the ability bar sends out rings at every beat; they reach the sides in a second or two.
        battle.Click(483, 886);
        battle.Game.Wait(TimeSpan.FromSeconds(2));

        // How much of each column showed an enemy or a ring, counted inwards from the field's two sides together.
        var (shown, rings) = (new double[2 * Fade], new double[2 * Fade]);
        foreach (var picture in battle.Game.Frames(TimeSpan.FromSeconds(3)))
        {
            for (var inward = 0; inward < shown.Length; inward++)
            {
                foreach (var x in (int[])[Field.Left + inward, Field.Right - 1 - inward])
                {
                    var column = new Rectangle(x, Top, 1, Bottom - Top);
                    shown[inward] += picture.ShareOf(pixel => IsEnemy(pixel) || IsRing(pixel), column);
                    rings[inward] += picture.ShareOf(IsRing, column);
                }
            }
        }

        double Mean(double[] shares, int from, int to) => shares[from..to].Average();
        var (edge, within, beside) =
            (Mean(shown, 0, Fade / 4), Mean(shown, Fade, 3 * Fade / 2), Mean(shown, 3 * Fade / 2, 2 * Fade));

        // A fade's width in, the field shows whole, as it does a little further in: the fade is soft, but no band...
        Assert.True(within > beside / 2, $"A fade's width within the sides {within}, a little further in {beside}");

        // ...and where it meets the backdrop next to nothing of it shows, so that nothing is cut at a line there.
        Assert.True(edge < within / 100, $"At the sides {edge}, a fade's width within them {within}");
        Assert.True(Mean(rings, Fade, 2 * Fade) > 0, "No ring reached the sides of the field.");
    }

    /// <summary>The rings are violet or azure, bluer than any star or haze.</summary>
    private static bool IsRing(Color pixel) =>
        pixel.B >= 0.35f && pixel.B - MathF.Max(pixel.R, pixel.G) >= 0.55f * pixel.B;

    /// <summary>Every enemy is warm: red, orange, yellow or magenta. Nothing else in the battle is.</summary>
    private static bool IsEnemy(Color pixel) =>
        pixel.R >= 0.35f && pixel.R - pixel.G >= 0.16f && pixel.R - pixel.B >= 0.06f;

    /// <summary>A star is greyish white and brighter than the hazes.</summary>
    private static bool IsStar(Color pixel) => MathF.Min(pixel.R, MathF.Min(pixel.G, pixel.B)) >= 0.45f;

    private static double ShareOfShip(List<Point> ship, Picture picture) =>
        ship.Count(point => IsShip(picture[point.X, point.Y])) / (double)ship.Count;

    /// <summary>The ship's lit faces are about white, and nothing round them but the stars.</summary>
    private static bool IsShip(Color pixel) => MathF.Min(pixel.R, MathF.Min(pixel.G, pixel.B)) >= 0.8f;

    /// <summary>
    /// The battle, begun by the first test that asks for it. A skip raised in a fixture's constructor would be
    /// reported as a failure of every test; raised here, it skips each of them.
    /// </summary>
    public sealed class Battles : IDisposable
    {
        public Lazy<Battle> Battle { get; } = new(() => new Battle());

        public Battle Value => Battle.Value;

        public void Dispose()
        {
            if (Battle.IsValueCreated)
                Battle.Value.Dispose();
        }
    }

    public sealed class Battle : IDisposable
    {
        public const int Width = 1920;
        public const int Height = 540;

        /// <summary>
        /// Frames one after another, which take the game on by three seconds at most: the first enemies come in sight
        /// after about five.
        /// </summary>
        private const int StartFrames = 30;

        // A fixture whose making fails is never disposed, and would leave its game running.
        public Battle()
        {
            try
            {
                Play();
            }
            catch
            {
                Game.Dispose();
                throw;
            }
        }

        private void Play()
        {
            Game.Save(new()
            {
                [GamePrefKeys.Settings.FirstOpen] = 1,
                [GamePrefKeys.WaveSkippers.ContinueFromWave] = 901,
                [GamePrefKeys.Upgrades.GetKey(UpgradeNames.PlayerHealth)] = 170,
                [GamePrefKeys.Upgrades.GetKey(UpgradeNames.GameSpeed)] = 4,
                [GamePrefKeys.Abilities.RhythmicShockwave] = 12,
            });
            Game.Launch();
            Game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, new(440, 615, 20, 30)) > 0.9, "consent");
            Game.Click(174, 629);
            Game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Action, new(100, 515, 60, 30)) > 0.9, "the prompt");
            Game.Resize(Width, Height);
            Click(270, 530);

            var healthBar = new Rectangle(Pixel(60, 83), new Size((int)(30 * Scale), (int)(10 * Scale)));
            Game.WaitUntilDrawn(picture => picture.ShareOf(Theme.Health, healthBar) > 0.9, "the battle");

            foreach (var picture in Game.Steps(StartFrames))
            {
                EnemiesAtTheStart.Add(picture.ShareOf(IsEnemy, new Rectangle(0, Top, Width, Bottom - Top)));
                BackdropAtTheStart.Add(Beyond.Average(picture.Brightness));
                WithinAtTheStart.Add(Within.Average(picture.Brightness));
            }

            // At the greatest speed, the ship runs for a second and a half to meet the crowd that comes from the near
            // side, and stops at the near edge of the camera's dead zone. The crowd then comes at it from the camera's
            // side.
            Game.Xdotool($"mousemove {Pixel(497, 805).X} {Pixel(497, 805).Y} click --repeat 4 --delay 50 1");
            Game.Xdotool($"mousemove {Width - 2} 300 keydown s");
            Game.Wait(TimeSpan.FromSeconds(1.5));
            Game.Xdotool("keyup s");
            Game.Wait(TimeSpan.FromSeconds(0.5));
            var ship = new Rectangle(Width / 2 - 75, Height / 2 - 50, 150, 150);
            foreach (var picture in Game.Frames(TimeSpan.FromSeconds(0.5)))
            {
                var shipNow = Pixels(ship).Where(point => IsShip(picture[point.X, point.Y])).ToList();
                Ship = Ship.Count == 0 ? shipNow : [.. Ship.Intersect(shipNow)];
            }

            Assert.True(Ship.Count > 250, $"The ship covers only {Ship.Count} pixels.");
        }

        public WindowedGame Game { get; } = new();

        /// <summary>The share of the field's pixels that showed an enemy, in each of its first frames.</summary>
        public List<double> EnemiesAtTheStart { get; } = [];

        /// <summary>The pixels where the stopped ship showed its lit faces before any enemy came near.</summary>
        public List<Point> Ship { get; private set; } = [];

        /// <summary>The backdrop's brightness beyond the field in each of the first frames.</summary>
        public List<double> BackdropAtTheStart { get; } = [];

        /// <summary>The brightness of the field just within its sides, where no enemy is yet.</summary>
        public List<double> WithinAtTheStart { get; } = [];

        public void Dispose() => Game.Dispose();

        /// <summary>Pixels per canvas unit.</summary>
        private const float Scale = Height / 960f;

        /// <summary>Where a point of a screen laid out for the design's size lies in the window.</summary>
        private static Point Pixel(float x, float y) =>
            new((int)((x + (Width / Scale - 540) / 2) * Scale), (int)(y * Scale));

        private static IEnumerable<Point> Pixels(Rectangle area) =>
            Enumerable.Range(area.Top, area.Height).SelectMany(y => Enumerable.Range(area.Left, area.Width)
                .Select(x => new Point(x, y)));

        public void Click(float x, float y)
        {
            var point = Pixel(x, y);
            Game.Click(point.X, point.Y);
            Game.Xdotool($"mousemove {Width - 2} 300");
        }
    }
}
