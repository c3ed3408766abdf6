/*
 * Wires the account screen's controls to AuthManager and PlayerDataManager, and draws their state
 * through one method, UpdateUI. The first frame builds the handlers, draws once and then
 * subscribes. From there a sign-in, a profile deletion and a completed save or load each lead back
 * to UpdateUI, which reads the account afresh instead of keeping a copy. Saves and loads run
 * detached, so the screen learns of their end only through OnSaveComplete.
 */
using System.Globalization;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Accounts;

/// <summary>The account screen: who is signed in, and the buttons to sign in, save, load and delete.</summary>
public sealed class UserSettingsUI : Component
{
    private const string LastSaveDateKey = GamePrefKeys.PlayerInfo.LastSaveDate;
    private const string Nothing = "-";

    public required Label statusText;
    public required Label displayNameText;
    public Label? lastSavedText;
    public required Label ombrixIdText;
    public required Label androidHelperText;
    public required Image dynamicLogo;
    public Sprite? gameCenterLogo;
    public Sprite? googlePlayLogo;
    public required Button signInButton;
    public required Button deleteProfileButton;
    public required Button saveButton;
    public required Button loadButton;
    public required Button copyIdButton;

    /// <summary>
    /// Kept in fields because unsubscribing needs the very delegate that was added; a new lambda
    /// written in OnDestroyed would match nothing and remove nothing.
    /// </summary>
    private Action<bool>? onSaveCompleteHandler;
    private Action<bool>? onSignInCompleteHandler;

    private static AuthManager Account => AuthManager.Required;

    public void SaveProfile()
    {
        PlayerDataManager.Required.SavePlayerData();
        // The save is not awaited, so this redraw may still show the former date. The new one
        // appears when OnSaveComplete redraws.
        UpdateUI();
    }

    public void LoadProfile() => PlayerDataManager.Required.LoadPlayerData();

    protected override void OnFirstFrame()
    {
        onSaveCompleteHandler = _ => UpdateUI();
        onSignInCompleteHandler = _ => UpdateUI();
        UpdateUI();

        copyIdButton.AddListener(CopyId);
        signInButton.AddListener(() => SignInAsync().Detach());
        deleteProfileButton.AddListener(DeleteProfile);
        saveButton.AddListener(SaveProfile);
        loadButton.AddListener(LoadProfile);

        Account.OnSignInComplete += onSignInCompleteHandler;
        Account.OnProfileDeleted += UpdateUI;
        PlayerDataManager.Required.OnSaveComplete += onSaveCompleteHandler;
    }

    protected override void OnDestroyed()
    {
        // Instance with a null check, not Required, so that a manager already gone at teardown is
        // simply skipped.
        AuthManager.Instance?.OnSignInComplete -= onSignInCompleteHandler;
        AuthManager.Instance?.OnProfileDeleted -= UpdateUI;
        PlayerDataManager.Instance?.OnSaveComplete -= onSaveCompleteHandler;
    }

    private void UpdateUI()
    {
        var isSignedIn = Account.IsSignedIn;
        Log.Info("🔄 Updating User Settings UI");
        displayNameText.Text = Account.DisplayName ?? Nothing;
        ombrixIdText.Text = Account.OmbrixPlayerId ?? Nothing;

        FirstLabelOf(signInButton)?.Text = isSignedIn ? "Signed In" : "Sign In";
        signInButton.Interactable = !isSignedIn;
        foreach (var button in (Button[])[deleteProfileButton, saveButton, loadButton, copyIdButton])
            button.Owner.SetActive(isSignedIn);

        lastSavedText?.Owner.SetActive(isSignedIn);
        lastSavedText?.Text = isSignedIn ? DescribeLastSave() : Nothing;

        statusText.Text = isSignedIn
            ? "Signed In Using Google Play Games"
            : "Sign in using Google Play Games\nTo save your progress";
        dynamicLogo.Sprite = googlePlayLogo;
        androidHelperText.Owner.SetActive(!isSignedIn);
    }

    private static Label? FirstLabelOf(Button button) => button.Owner.FindAll<Label>().FirstOrDefault();

    /// <summary>
    /// A dash means that no date is stored, Unknown that the text cannot be parsed or shown.
    /// CanBeShown has to come before the formatting, which uses the current culture and throws
    /// outside its calendar's range. The time is local: a stored 22:30 UTC reads 00:30 on the next
    /// day at UTC+2.
    /// </summary>
    private string DescribeLastSave()
    {
        if (!Preferences.HasKey(LastSaveDateKey))
            return Nothing;
        return SaveDates.ParseAsLocal(Preferences.GetString(LastSaveDateKey)) is { } time && SaveDates.CanBeShown(time)
            ? string.Create(CultureInfo.CurrentCulture, $"Last Saved: {time:yyyy-MM-dd HH:mm}")
            : "Last Saved: Unknown";
    }

    private async Task SignInAsync()
    {
        // Disabled before the await, so that a second press cannot start another sign-in. UpdateUI
        // enables it again if the player is still signed out.
        signInButton.Interactable = false;
        await Account.SignInWithPlatformAsync();
        UpdateUI();
    }

    private void CopyId()
    {
        var id = Account.OmbrixPlayerId;
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("No Ombrix ID available to copy.");
            return;
        }

        World.Device.SetClipboard(id);
        Log.Info($"Copied Ombrix ID: {id}");
    }

    private void DeleteProfile()
    {
        if (!Account.IsSignedIn)
        {
            Log.Warning("Can't delete profile. Not signed in.");
            return;
        }

        // Only a request: the screen changes when OnProfileDeleted is raised.
        Account.DeleteProfile();
        Log.Info("Requested account deletion.");
    }
}
