/*
 * Builds the shop's root objects: backdrop, player tuning, skin preview, menu camera, the page
 * with its two offers, and the panels they open. Control links travel through out variables as the
 * list is evaluated from top to bottom, so the camera and the page must come before the panels
 * that take their camera, buttons and status label.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Data;
using Quorvane.Content.Panels;
using Quorvane.Content.Templates;
using Quorvane.Content.Ui;
using Quorvane.Content.Widgets;
using Quorvane.Game.Menus;
using Quorvane.Game.Rewards;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Scenes;

internal static class ShopScene
{
    public static IEnumerable<SceneObject> Build(bool developerMode)
    {
        // Made ahead of the list because two entries need this same object: the scene shows it and
        // the camera adjuster targets it.
        var preview = Player.Preview();
        return
        [
            Stage.MenuBackdrop(),
            Stage.Alone(Tuning.Player()),

            // The skin manager dresses the other scenes by itself, but not this one.
            preview.With(new FirstFrameAction(() => SkinManager.Live?.ApplyLastSelectedSkin())),
            Stage.MenuCamera(out var camera, lift: 7.6f).With(new MenuCameraAdjuster { target = preview }),
            MenuFrame.Build(developerMode, Column(Gutter,
                TopBar.WithHome("Shop"),
                NoticeSpot().Grow(),
                Offer(SkinTeaser(), "Skins", Caption("Earned on the reward track"), "Choose", out var openSkins),
                Offer(GlowingCoin(), "Coin Bonus", Caption(out var bonusStatus), "Open", out var openBonus)
                    .Margin(bottom: 24))),
            SkinsPanel.Build(openSkins, camera),
            CoinBonusPanel.Build(openBonus, bonusStatus),
        ];
    }

    /// <summary>
    /// The detail must itself carry a Label, since Left throws on a widget without one.
    /// </summary>
    private static SceneObject Offer(
        SceneObject picture, string title, SceneObject detail, string action, out Button button) =>
        Card(Row(12,
            picture.Size(102),
            CenteredColumn(8, Heading(title).FontSize(24).Left(), detail.Left()).Grow(),
            TextButton(action, out button, Theme.Action).Width(120).Height(54)));

    private static SceneObject SkinTeaser()
    {
        // Needs at least one earned skin, as an empty list fails at the index. The ship goes
        // straight under the returned preview widget, so the container link is discarded.
        var ship = Skins.Earned[0].Build();
        ship.LocalScale = new Vector3(40);
        return ModelPreview(zoom: 1, out _).Holding(ship);
    }

    private static SceneObject GlowingCoin() =>
        Stack(Shape(new Image { Sprite = Effects.SoftGlow, Color = Theme.Amber.Faded(0.4f) }), Icon(Icons.Coin, 68));
}
