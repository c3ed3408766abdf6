/*
 * Builds the card for one upgrade and wires it to an UpgradeUIHandler. On the left, the icon,
 * title, level and value stand above the reset button and two advertisement offers; on the right
 * is the buy button with its cost. Labels and buttons come back through out variables while the
 * tree is built, and the handler, attached last, receives them. Level, value, cost and the offers'
 * labels are given no text here.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using Quorvane.Game.Progress;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Widgets;

/// <summary>
/// Both offers are built alike. Only the handler fields that their out variables go to make one
/// short and the other long, so those pairings must stay matched.
/// </summary>
internal static class UpgradeCard
{
    /// <param name="valueCaption">Says what the upgrade's value is.</param>
    public static SceneObject Build(UpgradeData upgrade, string title, Sprite icon, string valueCaption) => Card(Row(8,
            Column(8,
                Row(12,
                    Stack(Icon(icon, 28, Theme.Cyan)).Size(44).On(Theme.Cyan.Faded(0.12f), 12),
                    CenteredColumn(2,
                        Strong(title).FontSize(19).Left(),
                        Row(14,
                            Caption(out var level).FontSize(15).Tinted(Theme.Amber),
                            Caption(out var value).FontSize(15))).Grow()),
                Row(6,
                    Pressable("Reset", Icon(Icons.Reset, 20, Theme.Orange), out var reset).Width(46),
                    AdOffer(out var shortAd, out var shortLabel, out var shortPlus),
                    AdOffer(out var longAd, out var longLabel, out var longPlus)).Height(36)).Grow(),
            Pressable(
                "Buy",
                CenteredColumn(8,
                    Strong("Buy").FontSize(16).As(out var buyCaption),
                    CenteredRow(7, Icon(Icons.Coin, 21).As(out var coin), Strong(out var cost).FontSize(21))),
                out var buy,
                Theme.Buy).Width(130).Padded(8, 0)))
        .Named(title).Padded(10, 8).Grow()
        .With(new UpgradeUIHandler
        {
            upgradeData = upgrade,
            levelText = level,
            valueText = value,
            helperText = valueCaption,
            costText = cost,
            priceTrimmings = [buyCaption, coin],
            upgradeButton = buy,
            resetButton = reset,
            shortAdButton = shortAd,
            shortAdLabel = shortLabel,
            shortAdPlus = shortPlus,
            longAdButton = longAd,
            longAdLabel = longLabel,
            longAdPlus = longPlus,
        });

    /// <summary>
    /// The caption grows and so pushes the gain to the right edge. The offer grows too, so the pair
    /// fills what the reset button leaves of the row.
    /// </summary>
    private static SceneObject AdOffer(out Button button, out Label caption, out Label gain) => Pressable(
            "Offer",
            Row(4, Strong(out caption).FontSize(15).Left().Grow(), Strong(out gain).FontSize(15).Tinted(Theme.Green)),
            out button)
        .Padded(11, 0).Grow();
}
