/*
 * Builds the account panel of the main menu: sign-in, saving and loading, legal links, privacy
 * options and deleting the profile. PlainPanel supplies the frame and the opening and closing, and
 * the labels and buttons made on the way go to UserSettingsUI, which runs them. Around this,
 * ReloadMenuAfterChange compares the state at opening with the state at closing, and loads the
 * menu again if they differ.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Accounts;
using Quorvane.Game.Ads;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class AccountPanel
{
    public static SceneObject Build(Button openButton)
    {
        var panel = PlainPanel.Build("Account", openButton, out var close,
            Row(14,
                Icon(null, 44, out var logo).Tinted(Theme.Cyan),
                Strong(out var status).FontSize(19).Left().Grow()).Height(52),
            Card(Row(
                Column(8,
                    Field("Name", Strong(out var name)),
                    Field("Player ID", Strong(out var id).FontSize(16))).Grow(),
                IconButton("Copy ID", Icons.Copy, out var copy))),
            TextButton("Sign In", out var signIn, Theme.Action),
            Column(10,
                Row(12,
                    IconTextButton(Icons.CloudUp, Theme.Green, "Save", out var save).Grow(),
                    IconTextButton(Icons.CloudDown, Theme.Cyan, "Load", out var load).Grow()),
                Caption(out var lastSaved).Tinted(Theme.Text),
                Caption(out var helper).Tinted(Theme.Text)
                    .Change<Label>(label => label.Text = "Signing in is optional: the game saves as you play."),
                Caption("This build keeps the profile on this computer.").FontSize(15)),
            Stack().Height(1.5f).On(Theme.Edge),
            Column(8, Links(), SmallButton("Privacy Options", out var privacy)),
            DeleteButton(out var delete).Margin(top: 40));
        // PlainPanel.Build has already bound both buttons to show and hide the panel; this adds a
        // second action to each.
        ReloadMenuAfterChange(openButton, close);

        return panel.With(new PrivacyButtonController { _privacyButton = privacy }).With(new UserSettingsUI
        {
            statusText = status,
            displayNameText = name,
            lastSavedText = lastSaved,
            ombrixIdText = id,
            androidHelperText = helper,
            dynamicLogo = logo,
            googlePlayLogo = Icons.Gamepad,
            signInButton = signIn,
            deleteProfileButton = delete,
            saveButton = save,
            loadButton = load,
            copyIdButton = copy,
        });
    }

    /// <summary>
    /// Remembers the state when the panel opens and compares it when the panel closes. If consent
    /// goes from false to true in between, the first elements differ and the menu reloads; if
    /// nothing changed, the menu stays as it is.
    /// </summary>
    private static void ReloadMenuAfterChange(Button open, Button close)
    {
        // Shared by the two handlers below and replaced at each opening.
        object[] whenOpened = [];
        open.Bind(() => whenOpened = ConsentAndProgress());
        close.Bind(() =>
        {
            if (!ConsentAndProgress().SequenceEqual(whenOpened))
                PlainPanel.ReloadMenu();
        });
    }

    /// <summary>
    /// The values are compared by Equals and in order, so their order must be the same at both
    /// calls. The date of the last save is left out, or a save without other changes would reload
    /// the menu.
    /// </summary>
    private static object[] ConsentAndProgress() =>
    [
        World.Current.Online.Consent.CanRequestAds,
        RewardManager.Required.GetUnlockedRewards().Count,
        .. PlayerDataManager.Required.BuildPlayerData().Where(item => item.Key != GamePrefKeys.PlayerInfo.LastSaveDate),
    ];

    /// <summary>
    /// The fixed title width lines up the values of fields that stand below each other.
    /// </summary>
    private static SceneObject Field(string title, SceneObject value) =>
        Row(Caption(title).Left().Width(84), value.Left().Grow()).Height(26);

    private static SceneObject Links()
    {
        // One opener serves the three buttons and is also attached to their row as a component.
        var links = new LinkOpener();
        return Row(8,
            SmallButton("Privacy Policy", out _).OnClick(links.OpenPrivacyPolicy).Grow(),
            SmallButton("Terms of Use", out _).OnClick(links.OpenEULA).Grow(),
            SmallButton("Help", out _).OnClick(links.OpenSupport).Grow()).With(links);
    }

    private static SceneObject DeleteButton(out Button button) => Pressable(
            "Delete Profile",
            CenteredRow(8, Icon(Icons.Trash, 20, Theme.Text), Strong("Delete Profile").FontSize(15)),
            out button,
            Theme.Danger,
            cornerRadius: 12)
        .Width(190).Height(42);
}
