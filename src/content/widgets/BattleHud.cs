/*
 * Builds the battle overlay as layers: the joystick area at the bottom, then the top shade, then
 * the controls. The controls are a design-wide page above an ability bar that spans the window,
 * both inside the safe area. Small builders create the widgets and hand their labels, sliders and
 * buttons to the UI component that drives them. The joystick, health and pause button connect the
 * overlay to the caller.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Abilities;
using Quorvane.Game.Battle;
using Quorvane.Game.Hud;
using Quorvane.Game.Presentation;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Widgets;

/// <summary>Everything over the battlefield. Wherever it has no control, a press raises the joystick.</summary>
internal static class BattleHud
{
    /// <summary>
    /// Shared by the top shade and the ability bar, so both darken the battlefield equally.
    /// </summary>
    private static readonly Color Shade = Theme.Space.Faded(0.84f);

    /// <summary>
    /// The whole tree is built before the last With runs, which is why WaveUI can take the labels
    /// and banner declared deep inside it. The joystick must stay the first child, so that the
    /// controls lie over it.
    /// </summary>
    public static SceneObject Build(Joystick joystick, PlayerHealth health, out Button pauseButton) => Sheet(
            "Hud",
            CanvasLevel.Screen,
            Stack().Named("Joystick").With(joystick),
            TopShade(),
            Column(0,
                Page(Column(11,
                    Row(8,
                        TopBar.CoinCounter(),
                        CenteredColumn(0, Heading(out var wave), Strong(out var time).FontSize(16).Tinted(Theme.Amber))
                            .Height(ControlHeight).Margin(right: 46).Grow(),
                        TopBar.MuteButton(),
                        IconButton("Pause", Icons.Pause, out pauseButton)),
                    HealthBar(health),
                    Row(8,
                        Figure(out var enemyHealth).Left(),
                        Figure(out var enemyDamage).Left(),
                        Figure(out var income).Left().Tinted(Theme.Amber),
                        Figure(out var kills).Right()).Margin(top: -2),
                    BossBar(),
                    Spacer(),
                    Pill(Strong(out var bannerText).Tinted(Theme.Green)).Padded(22, 0).At(Align.Center)
                        .As(out var banner),
                    Row(NoticeSpot().Grow(), SpeedControl().At(y: Align.End)))
                .Padded(Gutter, Gutter, Gutter, 10)).Grow(),
                AbilityBar()).With(new SafeAreaFitter()))
        .With(new BossWarningUI { bossWarningSound = Sounds.BossWarning })
        .With(new WaveUI
        {
            waveText = wave,
            waveTimeRemainingText = time,
            enemyHealthText = enemyHealth,
            enemyDamageText = enemyDamage,
            enemyIncomeText = income,
            enemiesKilledText = kills,
            waveCompleteBanner = banner,
            waveCompleteText = bannerText,
            waveStartSound = Sounds.WaveStart,
        });

    /// <summary>Keeps the figures readable over a crowd.</summary>
    private static SceneObject TopShade() => Column(0,
        Stack().Height(128).On(Shade),
        Shape(new Image { Shape = ImageShape.Fade, Color = Shade }).Height(112));

    /// <summary>
    /// Growing gives the four figures equal shares of the row. The tint here replaces the caption's
    /// muted colour, and a later one, such as amber for income, replaces this in turn.
    /// </summary>
    private static SceneObject Figure(out Label label) => Caption(out label).Tinted(Theme.Text).Grow();

    /// <summary>
    /// The text comes after the bar in the stack so that it lies on top. The health passed in
    /// should be the instance on the player that is shown.
    /// </summary>
    private static SceneObject HealthBar(PlayerHealth health) => Row(7,
            Icon(Icons.Heart, 22, Theme.Green),
            Stack(Bar(Theme.Health, out var slider), Strong(out var text).FontSize(15)).Grow())
        .Height(25)
        .With(new PlayerHealthUI(health, slider, text));

    private static SceneObject BossBar() =>
        Stack(Bar(Theme.BossHealth, out var slider), Strong(out var text).FontSize(15)).Width(322).Height(23)
            .With(new BossHealthUI(slider, text));

    /// <summary>
    /// The fixed text width keeps the buttons still as the speed text changes. The control is 162
    /// wide: 44 + 58 + 44, two gaps of 4 and padding of 4 on both sides.
    /// </summary>
    private static SceneObject SpeedControl() => Row(4,
            IconButton("Slower", Icons.Minus, out var slower, size: 44),
            Strong(out var speed).FontSize(19).Width(58),
            IconButton("Faster", Icons.Plus, out var faster, size: 44))
        .Padded(4).On(Theme.Glass, 17, Theme.Edge)
        .With(new GameSpeedUI { decreaseButton = slower, increaseButton = faster, speedText = speed });

    /// <summary>
    /// Six abilities of 80 with five gaps of 6 take 510, which must fit the narrowest window. The
    /// shade belongs to the whole row, so it reaches past them to the sides.
    /// </summary>
    private static SceneObject AbilityBar() => CenteredRow(6,
            Ability(AbilityType.Freeze, Icons.Snowflake),
            Ability(AbilityType.SuperSpeed, Icons.Bolt),
            Ability(AbilityType.IncomeBoost, Icons.CoinRing),
            Ability(AbilityType.RadiusBoost, Icons.Frame),
            Ability(AbilityType.ShockwavePulse, Icons.Burst),
            Ability(AbilityType.RhythmicShockwave, Icons.Rings))
        .Named("Abilities").Height(118).Padded(0, 11, 0, 0).On(Shade);

    private static SceneObject Ability(AbilityType type, Sprite icon)
    {
        // Kept in a variable because the ring is both drawn in the stack and driven by AbilityUI
        // as its fill.
        var fill = new Image { Shape = ImageShape.Ring, Thickness = 5 };
        // A corner radius of 33 is half the stack's size of 66, which turns the button into a
        // circle. Change both together.
        var disc = Pressable(type.ToString(), Icon(icon, 34, Theme.Text), out var button, cornerRadius: 33);
        return Column(8, Stack(disc, Shape(fill)).Size(66), Strong(out var status).FontSize(16)).Width(80)
            .With(new AbilityUI(type) { activateButton = button, statusText = status, fillImage = fill });
    }
}
