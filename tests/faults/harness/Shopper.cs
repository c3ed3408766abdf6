using System.Globalization;
using System.Runtime.CompilerServices;
using Quorvane.Desktop.Storage;
using Quorvane.Game.Menus;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>
/// A process that earns and buys until it is killed. It keeps books in the save file, beside the game's own values, by
/// which every coin can be accounted for.
/// </summary>
internal sealed class Shopper(TestGame game, Random dice)
{
    /// <summary>As the first argument, turns the test program into a shopper. A folder and a seed follow.</summary>
    public const string Switch = "--shop-until-killed";

    /// <summary>All that ever came into the wallet. It is also printed, after the frame that saved it.</summary>
    public const string IncomeKey = "Books_Income";

    /// <summary>What had been paid for the levels that were reset.</summary>
    public const string WrittenOffKey = "Books_WrittenOff";

    private const long Allowance = 100_000;

    private long balance;

    [ModuleInitializer]
    internal static void TakeOverIfAsked()
    {
        if (Environment.GetCommandLineArgs() is not [_, Switch, var folder, var seedText])
            return;
        var seed = int.Parse(seedText, CultureInfo.InvariantCulture);
        Console.WriteLine(0);
        using var file = ProgressFile.Open(folder, new RecordingLog());
        using var game = new TestGame(seed, adjust: host => host with { Storage = file });
        new Shopper(game, new Random(seed)).Live();
    }

    private static void Book(string key, long amount) =>
        LongPreferences.Save(key, LongPreferences.Get(key, 0) + amount);

    private void Live()
    {
        game.FrameLength = Clock.LongestFrame;
        balance = game.Wallet;
        CoinManager.Required.OnCoinsChanged += _ =>
        {
            Book(IncomeKey, Math.Max(0, game.Wallet - balance));
            balance = game.Wallet;
        };

        while (true)
        {
            game.GoHome();
            (dice.Next(3) == 0 ? (Action)Earn : Shop)();
        }
    }

    private void Earn()
    {
        game.StartRun();
        while (game.Waves.TotalEnemiesKilled < 100 && !game.IsOver)
        {
            game.Step();
            Announce();
        }
    }

    private void Shop()
    {
        CoinManager.Required.AddCoin(Allowance);
        game.Click("Upgrades");
        game.Click(dice.GetItems(["x1", "x5", "x10"], 1)[0]);
        // Only the cards in sight: a list that scrolls hides the rest from the pointer.
        var reachable = game.ReachableButtons();
        var cards = game.World.Scenes.FindAll<UpgradeUIHandler>()
            .FindAll(card => reachable.Contains(card.upgradeButton!) && reachable.Contains(card.resetButton!));
        foreach (var card in dice.GetItems(cards.ToArray(), 100))
        {
            var isReset = dice.Next(4) == 0;
            if (isReset)
                Book(WrittenOffKey, PriceOfLevels(card.upgradeData!));
            game.ClickAt((isReset ? card.resetButton : card.upgradeButton)!.Center());
            Announce();
        }
    }

    private static long PriceOfLevels(UpgradeData upgrade) =>
        upgrade.GetCostForLevels(0, UpgradeManager.Required.GetLevel(upgrade.upgradeName));

    private static void Announce() => Console.WriteLine(LongPreferences.Get(IncomeKey, 0));
}
