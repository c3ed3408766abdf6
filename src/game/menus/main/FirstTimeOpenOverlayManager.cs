/*
 * Decides on the first frame, from a saved flag, whether to show the notice, and wires the buttons
 * only if it does. The flag is written on confirmation alone, so a player who leaves without
 * confirming meets the notice again.
 */
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>The notice that greets a new player, until it is confirmed.</summary>
public sealed class FirstTimeOpenOverlayManager : Component
{
    private const string FirstOpenKey = GamePrefKeys.Settings.FirstOpen;

    public required SceneObject overlayPanel;
    public required Button privacyPolicyButton;
    public required Button eulaButton;
    public required Button helpButton;
    public required Button confirmButton;
    public string privacyPolicyURL = SitePages.PrivacyPolicy;
    public string eulaURL = SitePages.TermsOfUse;
    public string helpURL = SitePages.Help;

    public void OpenPrivacyPolicy() => Browser.Open(privacyPolicyURL);

    public void OpenEULA() => Browser.Open(eulaURL);

    public void OpenHelp() => Browser.Open(helpURL);

    public void ConfirmAndClose()
    {
        Preferences.SetFlag(FirstOpenKey, true);
        // Writes the flag out now rather than leaving it to a later save, so that a sudden exit
        // does not bring the notice back.
        Preferences.Flush();
        overlayPanel.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var isNew = !Preferences.GetFlag(FirstOpenKey);
        overlayPanel.SetActive(isNew);
        if (!isNew)
            return;
        privacyPolicyButton.AddListener(OpenPrivacyPolicy);
        eulaButton.AddListener(OpenEULA);
        confirmButton.AddListener(ConfirmAndClose);
        helpButton.AddListener(OpenHelp);
    }
}
