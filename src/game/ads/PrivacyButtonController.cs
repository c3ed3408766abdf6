/*
 * Shows or hides the privacy button by the consent service's requirement, read on the first frame
 * and again whenever the options form reports back.
 */
namespace Quorvane.Game.Ads;

/// <summary>Offers the privacy options for as long as the consent service requires them.</summary>
public sealed class PrivacyButtonController : Component
{
    public Button? _privacyButton;

    public void ShowPrivacyOptionsForm()
    {
        Log.Info("[PrivacyButtonController] Showing privacy options form...");
        World.Online.Consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
                Log.Error($"[PrivacyButtonController] Error showing privacy options form: {error.Message}");
            // Runs after an error too, so the button follows the service's present answer.
            UpdatePrivacyButton();
        });
    }

    protected override void OnFirstFrame()
    {
        _privacyButton?.AddListener(ShowPrivacyOptionsForm);
        UpdatePrivacyButton();
    }

    /// <summary>
    /// The form may report back after the button is destroyed; IfAlive then skips the change.
    /// </summary>
    private void UpdatePrivacyButton() => _privacyButton.IfAlive()?.Owner.SetActive(
        World.Online.Consent.PrivacyOptions == PrivacyOptionsRequirement.Required);
}
