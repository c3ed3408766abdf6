/*
 * Keeps the shared purchase size in UpgradeManager in step with three buttons and with the upgrade
 * cards. A click goes to SelectMode, which stores the number, recolours the buttons and then has
 * each UpgradeUIHandler found in the scene redraw its price. Without a live UpgradeManager no
 * listeners are added and the buttons do nothing.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>Chooses whether a buy button buys 1, 5 or 10 levels. Every visit starts at 1.</summary>
public sealed class UpgradeModeUI : Component
{
    public required Button oneLevelButton;
    public required Button fiveLevelButton;
    public required Button tenLevelButton;
    public Color selectedColor = new(1, 0.768f, 0.298f);
    public Color normalColor = Color.White;

    private Button[] allButtons = [];

    protected override void OnFirstFrame()
    {
        if (UpgradeManager.Live is null)
        {
            Log.Warning("UpgradeModeUI: UpgradeManager.Instance is null.");
            return;
        }

        // Filled before the first SelectMode call, which loops over this array to colour the
        // buttons.
        allButtons = [oneLevelButton, fiveLevelButton, tenLevelButton];
        oneLevelButton.AddListener(() => SelectMode(1, oneLevelButton));
        fiveLevelButton.AddListener(() => SelectMode(5, fiveLevelButton));
        tenLevelButton.AddListener(() => SelectMode(10, tenLevelButton));
        SelectMode(1, oneLevelButton);
    }

    private void SelectMode(int levels, Button selectedButton)
    {
        // Must come before the cards are refreshed, because UpdateUI reads levelsToUpgrade to work
        // out its price.
        UpgradeManager.Required.SetLevelsToUpgrade(levels);
        foreach (var button in allButtons)
            button.Image?.Color = button == selectedButton ? selectedColor : normalColor;
        foreach (var card in World.Scenes.FindAll<UpgradeUIHandler>())
            card.UpdateUI();
    }
}
