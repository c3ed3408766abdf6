namespace Quorvane.Game.Progress;

/// <summary>The wallet. Every change is saved and announced; negative amounts are ignored.</summary>
public sealed class CoinManager : PersistentManager<CoinManager>
{
    private const string PlayerCoinsKey = GamePrefKeys.Coins.PlayerCoinsKey;

    private long coins;

    /// <summary>Carries <see cref="GetClampedCoinsForUI"/>, not the exact balance.</summary>
    public event Action<long>? OnCoinsChanged;

    public long GetCoins() => coins;

    /// <summary>The balance as a float holds it, and never below 0.</summary>
    public long GetClampedCoinsForUI() => (long)(float)Math.Max(0, coins);

    public void AddCoin(long amount)
    {
        if (amount >= 0)
            SetBalance(Amounts.Add(coins, amount));
    }

    public void AddCoinFromKill(long income) => AddCoin(income);

    /// <summary>Takes as much of the amount as there is.</summary>
    public void SpendCoins(long amount)
    {
        if (amount >= 0)
            SetBalance(coins > amount ? coins - amount : 0);
    }

    public void SetCoins(long amount)
    {
        if (amount >= 0)
            SetBalance(amount);
    }

    public void ResetCoins() => SetBalance(0);

    protected override void OnPublished() => LoadCoins();

    private void SetBalance(long balance)
    {
        coins = balance;
        SaveCoins();
        OnCoinsChanged.Raise(GetClampedCoinsForUI());
    }

    private void LoadCoins() => coins = LongPreferences.Get(PlayerCoinsKey, 0);

    private void SaveCoins()
    {
        LongPreferences.Save(PlayerCoinsKey, coins);
        Preferences.Flush();
    }
}
