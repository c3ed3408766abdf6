/*
 * Supplies the save of an advanced player and a way to use the abilities that it unlocks.
 * AbilityKeys feeds Save, which stores each of them as 1, and StoredValueTests lays that save down
 * before its odd value. UseAbilities belongs in a run, where Tour.Battle calls it.
 */
using Quorvane.Content.Art;
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>A player who has come far enough for every screen and every button to do something.</summary>
internal static class Veteran
{
    public static readonly string[] AbilityKeys =
    [
        GamePrefKeys.Abilities.Freeze, GamePrefKeys.Abilities.IncomeBoost, GamePrefKeys.Abilities.RadiusBoost,
        GamePrefKeys.Abilities.RhythmicShockwave, GamePrefKeys.Abilities.ShockwavePulse,
        GamePrefKeys.Abilities.SuperSpeed,
    ];

    public static (string Key, object Value)[] Save =>
    [
        (GamePrefKeys.Settings.FirstOpen, 1),
        (GamePrefKeys.WaveSkippers.Level, 3),
        (GamePrefKeys.Skins.UnlockedSkinPaths, Skins.Earned[0].Name),
        .. AbilityKeys.Select(key => (key, (object)1)),
        Saves.Coins(123_456_789),
        Saves.HighestWave(1, 1000),
        Saves.Level(UpgradeNames.PlayerHealth, 20),
        Saves.Level(UpgradeNames.GameSpeed, 2),
    ];

    public static void UseAbilities(this TestGame game)
    {
        foreach (var button in game.ReachableButtons())
        {
            // The name of the button's owner tells an ability from other buttons, so an
            // AbilityType and its button have to keep the same name.
            if (button.Interactable && Enum.TryParse<AbilityType>(button.Owner.Name, out _))
                game.ClickAt(button.Center());
        }
    }
}
