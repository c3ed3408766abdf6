/*
 * Builds the dialogs that ask for consent to advertisements and for signing in with a local
 * profile. Both end in the same pair of buttons from Answers, which report to the caller's
 * callback. In Consent, an answer not yet given would read as declined, so that line is shown only
 * when there is one.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>The questions that the local services put to the player.</summary>
public static class ServiceForms
{
    /// <param name="isAllowed">The answer so far, if there is one.</param>
    public static SceneObject Consent(bool? isAllowed, Action<bool> answer) => Dialog("ConsentForm",
        Icon(Icons.Shield, 56, Theme.Cyan),
        Title("Advertisements"),
        Paragraph("May Quorvane show advertisements?\nSome earn rewards, but you can\nplay without them."),
        Caption("No ad network is connected, so they are only placeholders. Your answer and the usage counts "
            + "stay on this computer.").Wrapped(),
        Strong(isAllowed == true ? "Your choice now: allowed" : "Your choice now: declined")
            .FontSize(16).Tinted(Theme.Amber).ShownIf(isAllowed is not null),
        Answers(no: "Decline", yes: "Allow", answer));

    /// <summary>
    /// The profile's name is shown so that the player sees who will be signed in before agreeing.
    /// </summary>
    public static SceneObject LocalProfile(string userName, Action<bool> answer) => Dialog("LocalProfileForm",
        Icon(Icons.Gamepad, 56, Theme.Cyan),
        Title("Local profile"),
        Paragraph("No games service is connected. Sign in with this computer's local profile?"),
        Heading(userName).Tinted(Theme.Cyan),
        Caption("Nothing leaves this computer."),
        Answers(no: "Cancel", yes: "Continue", answer));

    /// <summary>
    /// The left button reports false, the right one true. Neither closes the dialog, so the
    /// callback has to do that.
    /// </summary>
    private static SceneObject Answers(string no, string yes, Action<bool> answer) => Row(12,
        TextButton(no, out _).OnClick(() => answer(false)).Grow(),
        TextButton(yes, out _, Theme.Action).OnClick(() => answer(true)).Grow()).Margin(top: 8);
}
