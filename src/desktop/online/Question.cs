namespace Quorvane.Desktop.Online;

/// <summary>
/// A yes-or-no form. Whoever asks while it is open shares its answer, so it is never shown twice over.
/// </summary>
internal sealed class Question
{
    private Task<bool>? answer;

    /// <param name="buildForm">Builds the form around the action that its buttons call.</param>
    public Task<bool> AskAsync(Func<Action<bool>, SceneObject> buildForm) =>
        answer is { IsCompleted: false } ? answer : answer = ShowAsync(buildForm);

    private static async Task<bool> ShowAsync(Func<Action<bool>, SceneObject> buildForm)
    {
        var pressed = new TaskCompletionSource<bool>();
        var sheet = SystemSheet.Show(buildForm(isYes => pressed.TrySetResult(isYes)));
        var isYes = await pressed.Task;
        sheet.Destroy();
        return isYes;
    }
}
