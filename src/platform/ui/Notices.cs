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

    private readonly List<(string Text, float SecondsLeft)>[] topics =
        [.. Enum.GetValues<NoticeTopic>().Select(_ => new List<(string, float)>())];

    internal List<NoticePlace> Places { get; } = [];

    /// <summary>Takes the place of any other notice of its topic.</summary>
    public void Show(NoticeTopic topic, string text)
    {
        Clear(topic);
        Add(topic, text);
    }

    /// <summary>Shows a notice once those of its topic that came before it have had their time.</summary>
    public void Add(NoticeTopic topic, string text) =>
        topics[(int)topic].Add((text, SecondsToCatchTheEye + text.Length / LettersPerSecond));

    public void Clear(NoticeTopic topic) => topics[(int)topic].Clear();

    internal void Step(float seconds)
    {
        string? text = null;
        if (Array.Find(topics, static queue => queue.Count > 0) is { } first)
        {
            // A frame that took long, as the first one does, was no time for reading.
            (text, var secondsLeft) = first[0];
            secondsLeft -= MathF.Min(seconds, Clock.LongestFrame);
            if (secondsLeft > 0)
                first[0] = (text, secondsLeft);
            else
                first.RemoveAt(0);
        }

        foreach (var place in Places)
            place.Display(place == Places[^1] ? text : null);
    }
}
