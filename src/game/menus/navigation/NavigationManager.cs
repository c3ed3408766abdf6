/*
 * Sets up three scene buttons once, on the first frame, by comparing each button's scene name with
 * the active scene. OnFirstFrame hands each pair to SetupButton, which sets usability, colour and
 * click action together. Nothing is re-evaluated later, so the result holds for the scene that was
 * active then.
 */
namespace Quorvane.Game.Menus;

/// <summary>The navigation bar. The button of the scene that is showing is greyed out.</summary>
public sealed class NavigationManager : Component
{
    public Button? shopButton;
    public Button? startButton;
    public Button? upgradeButton;
    public Color activeColor = Color.Grey;
    public Color normalColor = Color.White;

    protected override void OnFirstFrame()
    {
        var current = World.Scenes.ActiveSceneName;
        SetupButton(startButton, SceneNames.Game, current);
        SetupButton(upgradeButton, SceneNames.Upgrades, current);
        SetupButton(shopButton, SceneNames.Shop, current);
    }

    private static void SetButtonColor(Button button, Color targetColor)
    {
        // Colors is replaced by a copy in which Normal alone differs, so the button's other state
        // colours stay as they were set.
        button.Colors = button.Colors with { Normal = targetColor };
        if (button.Owner.Children is [var first, ..])
            first.Get<Graphic>()?.Color = targetColor;
    }

    private void SetupButton(Button? button, string sceneName, string currentScene)
    {
        if (button is null)
            return;
        var isCurrent = sceneName == currentScene;
        button.Interactable = !isCurrent;
        SetButtonColor(button, isCurrent ? activeColor : normalColor);
        // The current scene's button gets no listener at all, so even re-enabling it elsewhere
        // would not make it reload the scene.
        if (!isCurrent)
            button.AddListener(() => World.Scenes.Load(sceneName));
    }
}
