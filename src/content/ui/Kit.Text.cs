namespace Quorvane.Content.Ui;

public static partial class Kit
{
    /// <summary>The large line at the top of a dialog.</summary>
    public static SceneObject Title(string text) => Text(text, 34, Theme.Text, FontWeight.Bold, out _);

    public static SceneObject Heading(string text) => Text(text, 26, Theme.Text, FontWeight.Bold, out _);

    public static SceneObject Heading(out Label label) => Text("", 26, Theme.Text, FontWeight.Bold, out label);

    /// <summary>Ordinary bold text, as on a button.</summary>
    public static SceneObject Strong(string text) => Text(text, 20, Theme.Text, FontWeight.Bold, out _);

    public static SceneObject Strong(out Label label) => Text("", 20, Theme.Text, FontWeight.Bold, out label);

    /// <summary>Small, muted text.</summary>
    public static SceneObject Caption(string text) => Text(text, 16, Theme.Muted, FontWeight.SemiBold, out _);

    public static SceneObject Caption(out Label label) => Text("", 16, Theme.Muted, FontWeight.SemiBold, out label);

    /// <summary>The size of sentences, which no text on a screen but a title is much larger than.</summary>
    public const float SentenceSize = 18;

    /// <summary>Sentences that wrap.</summary>
    public static SceneObject Paragraph(string text) => Paragraph(out _).Change<Label>(label => label.Text = text);

    public static SceneObject Paragraph(out Label label) =>
        Text("", SentenceSize, Theme.Muted, FontWeight.Medium, out label).Wrapped();

    private static SceneObject Text(string text, float size, Color color, FontWeight weight, out Label label) =>
        Widget("Label", new UiRect())
            .With(new Label { Text = text, FontSize = size, Color = color, Weight = weight }, out label);
}
