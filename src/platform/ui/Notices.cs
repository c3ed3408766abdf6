namespace Quorvane.Platform.Ui;

/// <summary>What a notice is about. While one shows, those of the topics below it wait.</summary>
public enum NoticeTopic
{
    /// <summary>What came of something that the player has just asked for.</summary>
    Request,

    /// <summary>What had to be done about the save file at the start.</summary>
    Recovery,

    /// <summary>That progress is not being saved.</summary>
    Saving,
}

/// <summary>
/// Short messages for the player, shown one at a time in the <see cref="NoticePlace"/> that came into play last. They
/// outlast scene loads, and go when there has been time to read them.
/// </summary>
public sealed class Notices
{
    private const float SecondsToCatchTheEye = 3;
    private const float LettersPerSecond = 15;

    private readonly (string? Text, float SecondsLeft)[] topics =
        new (string?, float)[Enum.GetValues<NoticeTopic>().Length];

    internal List<NoticePlace> Places { get; } = [];

    /// <summary>Takes the place of any other notice of its topic.</summary>
    public void Show(NoticeTopic topic, string text) =>
        topics[(int)topic] = (text, SecondsToCatchTheEye + text.Length / LettersPerSecond);

    public void Clear(NoticeTopic topic) => topics[(int)topic] = default;

    internal void Step(float seconds)
    {
        string? text = null;
        var first = Array.FindIndex(topics, static notice => notice.SecondsLeft > 0);
        if (first >= 0)
        {
            // A frame that took long, as the first one does, was no time for reading.
            topics[first].SecondsLeft -= MathF.Min(seconds, Clock.LongestFrame);
            text = topics[first].Text;
        }

        foreach (var place in Places)
            place.Display(place == Places[^1] ? text : null);
    }
}
