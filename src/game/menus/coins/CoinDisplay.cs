/*
 * Shows the CoinManager's balance, read once at the start and then followed through
 * OnCoinsChanged. Without a manager on the first frame, the label is left as it is.
 */
using Quorvane.Game.Progress;
using Scripts.Utils;

namespace Quorvane.Game.Menus;

/// <summary>The coin counter.</summary>
public sealed class CoinDisplay : Component
{
    public required Label coinText;

    protected override void OnFirstFrame()
    {
        if (CoinManager.Live is not { } wallet)
            return;
        wallet.OnCoinsChanged += UpdateCoins;
        UpdateCoins(wallet.GetCoins());
    }

    protected override void OnDestroyed() => CoinManager.Live?.OnCoinsChanged -= UpdateCoins;

    private void UpdateCoins(long amount) => coinText.Text = FormatNumbers.Format(amount);
}
