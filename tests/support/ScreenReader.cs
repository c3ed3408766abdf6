namespace Quorvane.Tests.Support;

/// <summary>Reads and presses what is on screen, as a player would.</summary>
public static class ScreenReader
{
    /// <summary>The text of every label in play.</summary>
    public static List<string> Texts(this TestWorld game) =>
        [.. game.World.Scenes.FindAll<Label>().Select(label => label.Text)];

    public static bool Shows(this TestWorld game, string text) => game.Texts().Contains(text);

    public static void AssertShows(this TestWorld game, string text)
    {
        if (!game.Shows(text))
            throw new InvalidOperationException($"'{text}' is not among: {string.Join(" | ", game.Texts())}");
    }

    /// <summary>Every button that the pointer can reach now, whether or not it is interactable.</summary>
    public static List<Button> ReachableButtons(this TestWorld game)
    {
        game.World.Ui.LayOut();
        return game.World.Scenes.FindAll<Button>().FindAll(button => game.World.Ui.TargetAt(button.Center()) == button);
    }

    /// <summary>
    /// The first reachable button with this caption or name, optionally under an object of a given name.
    /// </summary>
    public static Button Button(this TestWorld game, string caption, string? within = null) =>
        game.ReachableButtons().Find(button => button.IsCalled(caption) && IsWithin(button.Owner, within))
        ?? throw new InvalidOperationException(
            $"No button '{caption}' within reach among: "
            + string.Join(" | ", game.ReachableButtons().Select(button => button.Owner)));

    /// <summary>Presses and releases the pointer on a button, and runs that frame.</summary>
    public static void Click(this TestWorld game, string caption, string? within = null) =>
        game.ClickAt(game.Button(caption, within).Center());

    /// <summary>Clicks, and plays on until the services have had time to answer.</summary>
    public static void ClickAndWait(this TestWorld game, string caption)
    {
        game.Click(caption);
        game.Play(0.25f);
    }

    public static Vector2 Center(this Button button) => button.Owner.Get<UiRect>()!.Bounds.Center;

    public static bool IsCalled(this Button button, string caption) =>
        button.Owner.Name == caption || button.Owner.FindAll<Label>().Exists(label => label.Text == caption);

    private static bool IsWithin(SceneObject? node, string? name) =>
        name is null || (node is not null && (node.Name == name || IsWithin(node.Parent, name)));
}
