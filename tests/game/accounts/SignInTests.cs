/*
 * Follows the player's sign-in from the account panel through game.Games, the platform's side, to
 * game.Backend, and checks what is kept for the next start. Restart begins the game again on the
 * same stored values, so it shows whether the automatic sign-in happens, fails or stays away after
 * a deletion.
 */
using Quorvane.Game.Accounts;

namespace Quorvane.Tests.Game.Accounts;

public class SignInTests
{
    [Fact]
    public void A_sign_in_fills_the_screen_and_is_repeated_at_the_next_start()
    {
        using var game = TestGame.Launch();
        game.Click("Account");
        Assert.False(game.Shows("Save"));

        game.ClickAndWait("Sign In");
        game.Click("Copy ID");

        game.AssertShows("Ada");
        Assert.False(game.Button("Signed In").Interactable);
        Assert.Equal("player-42", game.Device.Clipboard);
        Assert.DoesNotContain(game.Log.Infos, line => line.Contains(game.Games.AccessCode!));

        game.Restart();
        game.Click("Account");
        game.AssertShows("Signed In Using Google Play Games");
    }

    /// <summary>
    /// The attempt ends at different steps: the platform cancels, or it succeeds and the sign-in
    /// stops there without an error, or the backend refuses. The name reached so far is in memory,
    /// with "-" for null, while the stored name remains Earlier.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Canceled, "code", null, "-", "GPG sign-in failed: Canceled")]
    [InlineData(SignInStatus.Success, "", null, "Ada", null)]
    [InlineData(SignInStatus.Success, "code", "Refused.", "Ada", "Ombrix Authentication with GPG failed: Refused.")]
    public void A_failed_sign_in_stores_nothing_and_can_be_tried_again(
        SignInStatus answer, string code, string? failure, string name, string? error)
    {
        using var game = TestGame.Launch(("DisplayName", "Earlier"));
        (game.Games.Answer, game.Games.AccessCode, game.Backend.Failure) = (answer, code, failure);
        var saved = game.Storage.Values.ToDictionary();
        game.Click("Account");
        game.AssertShows("Earlier");

        game.ClickAndWait("Sign In");

        Assert.Equal(name, AuthManager.Required.DisplayName ?? "-");
        Assert.Equal(error, game.Log.Errors.SingleOrDefault());
        Assert.True(game.Button("Sign In").Interactable);
        Assert.Equal(saved, game.Storage.Values);
    }

    [Fact]
    public void Nobody_is_signed_in_automatically_when_the_services_fail_to_start()
    {
        using var game = TestGame.Launch(("DidSignInBefore", 1));
        // Set after the launch, so the first start succeeds and the failure meets the restart.
        // Exactly one error is expected, so no failed sign-in may be logged after it.
        game.Backend.Failure = "Offline.";

        game.Restart();

        Assert.Equal(["Ombrix Services failed to initialize: Offline."], game.Log.Errors);
        Assert.False(AuthManager.Required.IsSignedIn);
    }

    [Fact]
    public void A_deleted_profile_stays_deleted_and_a_failed_deletion_says_so()
    {
        using var game = TestGame.Launch(("DidSignInBefore", 1));
        game.Click("Account");
        // Gives the deletion a record to remove; without it the check for an empty record would
        // prove nothing.
        game.ClickAndWait("Save");

        game.Backend.Failure = "Offline.";
        game.ClickAndWait("Delete Profile");
        Assert.EndsWith("Offline.", Assert.Single(game.Log.Errors));
        game.AssertShows("Signed In");

        game.Backend.Failure = null;
        game.ClickAndWait("Delete Profile");
        Assert.Empty(game.Backend.Record);
        Assert.True(game.Button("Sign In").Interactable);

        game.Restart();
        Assert.Equal((false, null), (AuthManager.Required.IsSignedIn, AuthManager.Required.DisplayName));
    }
}
