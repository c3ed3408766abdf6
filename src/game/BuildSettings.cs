/*
 * Holds the site host and the ad unit ids as compile-time constants, so other assemblies take up a
 * changed value only when rebuilt.
 */
namespace Quorvane.Game;

/// <summary>What a publisher sets before shipping a build.</summary>
public static class BuildSettings
{
    public const string SiteHost = "quorvane.example";

    public const string InterstitialAdUnitId = "quorvane/interstitial";
    public const string RewardedAdUnitId = "quorvane/rewarded";
    public const string RewardedInterstitialAdUnitId = "quorvane/rewarded-interstitial";
    public const string BannerAdUnitId = "quorvane/banner";
}
