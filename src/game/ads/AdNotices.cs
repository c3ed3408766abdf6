namespace Quorvane.Game.Ads;

internal static class AdNotices
{
    /// <summary>Tells the player why the advertisement that they asked for does not come.</summary>
    public static void ExplainAbsence() => World.Current.Notices.Show(
        NoticeTopic.Request,
        World.Current.Online.Consent.CanRequestAds
            ? "No advertisement is ready just now."
            : "Advertisements are off. Turn them on in the main menu, under Account, Privacy Options.");
}
