/*
 * Builds three page addresses from one host constant at compile time, so a change of host needs a
 * rebuild to show.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The game's pages on the maker's site.</summary>
public static class SitePages
{
    public const string PrivacyPolicy = $"https://{BuildSettings.SiteHost}/apps/quorvane/policy/";
    public const string TermsOfUse = $"https://{BuildSettings.SiteHost}/apps/quorvane/eula/";
    public const string Help = $"https://{BuildSettings.SiteHost}/apps/quorvane/help/";
}
