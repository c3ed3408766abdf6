/*
 * Gives buttons parameterless methods for three configurable addresses and one that takes its
 * address as an argument. All of them go through OpenURL, which does nothing when the address is
 * null or empty.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Actions for buttons that open a web page.</summary>
public sealed class LinkOpener : Component
{
    public string privacyPolicyURL = SitePages.PrivacyPolicy;
    public string eulaURL = SitePages.TermsOfUse;
    public string supportURL = SitePages.Help;

    public void OpenPrivacyPolicy() => OpenURL(privacyPolicyURL);

    public void OpenEULA() => OpenURL(eulaURL);

    public void OpenSupport() => OpenURL(supportURL);

    public void OpenCustom(string? url) => OpenURL(url);

    private static void OpenURL(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            Browser.Open(url);
    }
}
