/*
 * Covers advertising from the consent step at the start to the end of a shown ad. Answers of the
 * ad and consent services are set in the prepare callback, because they are needed while the game
 * starts. After that game.Ads records what was requested and shown, and the tests play the user by
 * ending an ad or letting time pass. The banner manager is tested alone in a TestWorld.
 */
using Quorvane.Game.Ads;

namespace Quorvane.Tests.Game.Ads;

public class AdvertisingTests
{
    /// <summary>
    /// An error in either consent step does not block ads; they stay away when both steps succeed
    /// and the answer is no. A failed update is logged, a failed form is not.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void Advertising_starts_unless_the_consent_step_ends_in_a_clear_no(
        bool updateFails, bool formFails, bool isAllowed, bool starts)
    {
        using var game = new TestGame(prepare: game =>
        {
            game.Consent.UpdateError = updateFails ? new ServiceError("Offline.") : null;
            game.Consent.FormError = formFails ? new ServiceError("No form.") : null;
            game.Consent.CanRequestAds = isAllowed;
        });

        Assert.Equal(starts ? Enum.GetValues<AdFormat>() : [], game.Ads.Requested);
        Assert.Equal(updateFails ? ["Offline."] : [], game.Log.Errors);
    }

    /// <summary>
    /// Building the TestGame is the first opening, so no ad may show yet; the restart is the second
    /// and shows one.
    /// </summary>
    [Fact]
    public void Each_opening_is_counted_and_all_but_the_first_show_one_interstitial()
    {
        using var game = new TestGame();
        Assert.Empty(game.Ads.Shown);
        game.Click("Got it");

        game.Restart();
        game.Play(1);

        Assert.Equal(AdFormat.Interstitial, Assert.Single(game.Ads.Shown).Format);
        Assert.Single(game.Log.Infos, "Interstitial ad closed.");
        Assert.Equal(["app_open", "app_open"], game.Analytics.Events);
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("closed early", 0)]
    [InlineData("failed", 0)]
    public void However_a_rewarded_ad_ends_its_slot_is_filled_again_once(string ending, int expectedRewards)
    {
        using var game = TestGame.Launch();
        var slot = AdRewardedManager.Required;
        var (rewards, timesGone) = (0, 0);
        // Drops the requests made at the start, so that the list checked below holds the refill
        // and nothing else.
        game.Ads.Requested.Clear();

        slot.ShowRewardedAd(_ => rewards++, () => timesGone++);
        Assert.False(slot.IsAdReady());
        var ad = game.Ads.Showing!;
        (ending switch { "watched" => ad.WatchToEnd, "failed" => ad.Fail, _ => (Action)ad.Close })();
        game.Step();

        Assert.Equal((expectedRewards, 1), (rewards, timesGone));
        Assert.Equal([AdFormat.Rewarded], game.Ads.Requested);
        Assert.True(slot.IsAdReady());
    }

    [Fact]
    public void A_failed_load_is_not_retried_and_its_slot_refuses_to_show()
    {
        using var game = new TestGame(prepare: game => game.Ads.LoadError = new ServiceError("No fill."));

        // Neither callback may run, because no ad is shown. The three requests counted below are
        // those of the start, so the second that passes must add no retry.
        AdInterstitialRewardedManager.Required.ShowRewardedInterstitialAd(_ => Assert.Fail(), () => Assert.Fail());
        game.Play(1);

        Assert.Equal(3, game.Ads.Requested.Count);
        Assert.Contains("Failed to load rewarded interstitial ad: No fill.", game.Log.Errors);
        Assert.Contains("Rewarded interstitial ad not ready.", game.Log.Warnings);
    }

    [Theory]
    [InlineData(PrivacyOptionsRequirement.Unknown, false)]
    [InlineData(PrivacyOptionsRequirement.NotRequired, false)]
    [InlineData(PrivacyOptionsRequirement.Required, true)]
    public void The_privacy_options_are_offered_only_where_required(PrivacyOptionsRequirement status, bool isOffered)
    {
        using var game = new TestGame(prepare: game => game.Consent.PrivacyOptions = status);
        game.Click("Got it");
        game.Click("Account");

        Assert.Equal(isOffered, game.Shows("Privacy Options"));
    }

    [Fact]
    public void A_banner_is_shown_once_per_load_and_a_new_view_replaces_the_old()
    {
        using var world = new TestWorld();
        var banner = world.Add(new AdBannerManager());

        banner.ShowBannerAd();
        world.Step();
        banner.ShowBannerAd();
        world.Step();
        banner.CreateBannerView();

        // Two loads on the first view give two showings, and the replaced view is destroyed. The
        // new one has not been loaded, so it stands at zero.
        Assert.Equal([(2, true), (0, false)], world.Ads.Banners.Select(view => (view.TimesShown, view.IsDestroyed)));
    }
}
