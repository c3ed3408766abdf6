/*
 * Checks how a player ability runs through its phases: ready, active, cooling down, ready again.
 * The first test puts a bare FreezeAbilityManager in a TestWorld and records its two events as one
 * string, so order and count are compared together. The second drives the whole game through its
 * buttons, pausing and changing scenes midway, and reads the phase from the ability's text, ring
 * and button.
 */
using System.Globalization;
using Quorvane.Game.Abilities;
using Quorvane.Game.Hud;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Abilities;

public class AbilityPhaseTests
{
    /// <summary>
    /// Ticks come at roughly ten a second but not exactly: 1 second gives 10, 3 give 31 and 10 give
    /// 100. The counts are therefore written out instead of computed. With both times zero the
    /// string is just A-C-, so the two phases are still announced.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 3, 31)]
    [InlineData(5, 51, 10, 100)]
    [InlineData(0, 0, 0, 0)]
    public void One_use_raises_its_notices_in_order_with_a_float_count_of_ticks(
        float duration, int effectTicks, float cooldown, int cooldownTicks)
    {
        using var game = new TestWorld();
        var ability = game.Add(new FreezeAbilityManager
        {
            freezeRewardData = new() { levels = [new() { duration = duration, cooldown = cooldown }] },
        });
        Assert.False(ability.TryActivate());
        ability.UnlockLevel(1);
        var notices = "";
        ability.OnStateChanged += () => notices += ability.IsActive ? "A" : ability.IsOnCooldown ? "C" : "-";
        ability.OnTimerUpdated += () => notices += ".";

        ability.Activate();
        // Unlocking the level it already has, in the middle of the effect, must raise no notice;
        // an extra one would put a second A into the string.
        ability.UnlockLevel(1);
        game.Play(20);

        Assert.Contains(GamePrefKeys.Abilities.Freeze, game.Storage.Values.Keys);
        Assert.Equal($"A{new string('.', effectTicks)}-C{new string('.', cooldownTicks)}-", notices);
    }

    [Theory]
    [InlineData(AbilityType.Freeze, GamePrefKeys.Abilities.Freeze, "4", "60")]
    [InlineData(AbilityType.SuperSpeed, GamePrefKeys.Abilities.SuperSpeed, "6", "45")]
    [InlineData(AbilityType.IncomeBoost, GamePrefKeys.Abilities.IncomeBoost, "10", "90")]
    [InlineData(AbilityType.RadiusBoost, GamePrefKeys.Abilities.RadiusBoost, "8", "60")]
    [InlineData(AbilityType.ShockwavePulse, GamePrefKeys.Abilities.ShockwavePulse, "1", "45")]
    [InlineData(AbilityType.RhythmicShockwave, GamePrefKeys.Abilities.RhythmicShockwave, "4", "90")]
    public void An_ability_stands_still_in_a_pause_and_goes_on_across_scene_loads(
        AbilityType type, string levelKey, string effect, string cooldown)
    {
        using var game = TestGame.Launch((levelKey, 1));
        game.StartQuietRun();
        Assert.Single(game.World.Scenes.FindAll<AbilityUI>(), ability => ability.activateButton!.Interactable);

        game.Click(type.ToString());
        Assert.Equal(type == AbilityType.RhythmicShockwave ? "RingsLoop" : $"{type}", game.Audio.Last?.Clip.Name);
        game.Click("Pause");
        // Thirty seconds is longer than the longest effect here, 10, so a countdown that ran on in
        // the pause would have left its first value.
        game.Play(30);
        game.AssertShows(effect);

        game.Click("Main Menu");
        game.Click("Start");
        game.AssertShows(effect);
        Assert.False(game.Button(type.ToString()).Interactable);

        var shown = game.World.Scenes.FindAll<AbilityUI>().Single(ability => ability.statusText!.Text == effect);
        var ring = shown.fillImage!;
        // Half of the longest effect takes 5 seconds, within the limit of 6. The lower bound of
        // 0.25 then shows that the ring was caught near half and not already empty.
        game.PlayUntil(() => ring.FillAmount <= 0.5f, atMostSeconds: 6);
        Assert.Equal((shown.activeColor, true), (ring.Color, ring.FillAmount > 0.25f));

        game.PlayUntil(() => game.Shows(cooldown), atMostSeconds: 11);
        game.Play(float.Parse(cooldown, CultureInfo.InvariantCulture) / 4);
        Assert.Equal(0.75f, ring.FillAmount, 0.01f);
        Assert.Equal((shown.cooldownColor, false), (ring.Color, shown.activateButton!.Interactable));
        game.PlayUntil(() => game.Shows("Ready!"), atMostSeconds: 91);
        Assert.True(shown.activateButton.Interactable);
        Assert.Empty(game.Audio.Loops);
    }
}
