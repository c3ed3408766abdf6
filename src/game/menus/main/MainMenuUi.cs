/*
 * Reads the best wave of each tier once, on the first frame.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>Shows the best wave of all tiers.</summary>
public sealed class MainMenuUi : Component
{
    public Label? highestWaveText;

    protected override void OnFirstFrame()
    {
        // Without a TierManager only tier 1 counts; a MaxTier of 0 gives 0 instead of an exception
        // from Max.
        var best = Enumerable.Range(1, TierManager.Live?.MaxTier ?? 1).Select(HighestWaves.Of).DefaultIfEmpty().Max();
        highestWaveText?.Text = $"Highest Wave: {best}";
    }
}
