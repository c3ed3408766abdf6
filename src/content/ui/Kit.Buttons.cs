namespace Quorvane.Content.Ui;

public static partial class Kit
{
    /// <summary>The height of everything in the top bar.</summary>
    public const float ControlHeight = 48;

    /// <summary>Makes a button of any content. Its face is the plain one unless a colour is given.</summary>
    public static SceneObject Pressable(
        string name, SceneObject content, out Button button, Color? face = null, float cornerRadius = 14) =>
        Stack(content).Named(name)
            .On(face ?? Theme.Button, cornerRadius, face is null ? Theme.Edge : null)
            .With(new Button { Colors = Theme.ButtonStates }, out button);

    public static SceneObject TextButton(string caption, out Button button, Color? face = null) =>
        Pressable(caption, Strong(caption), out button, face).Height(58).Padded(12, 0);

    /// <summary>The one button of a screen that most players want.</summary>
    public static SceneObject MainButton(string caption, out Button button) =>
        Pressable(caption, Heading(caption), out button, Theme.Action).Height(68).Padded(12, 0);

    /// <summary>A low, quiet button for links and the like.</summary>
    public static SceneObject SmallButton(string caption, out Button button) =>
        Pressable(caption, Strong(caption).FontSize(15), out button, cornerRadius: 12).Height(42).Padded(8, 0);

    /// <param name="name">What the icon stands for.</param>
    public static SceneObject IconButton(string name, Sprite icon, out Button button, float size = ControlHeight) =>
        Pressable(name, Icon(icon, size * 0.54f, Theme.Text), out button).Size(size);

    public static SceneObject IconTextButton(Sprite icon, Color tint, string caption, out Button button) =>
        Pressable(caption, CenteredRow(9, Icon(icon, 24, tint), Strong(caption)), out button).Height(58).Padded(12, 0);
}
