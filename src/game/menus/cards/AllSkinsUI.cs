/*
 * Builds the skin cards once, on the first frame, from the skin, reward and tier managers, and
 * needs all three. Afterwards OnSkinChange only recolours the frames of the cards kept in
 * skinCards; lock states and texts stay as Setup left them.
 */
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Menus;

/// <summary>Fills its object with a card for the default skin and one for each skin of the reward track.</summary>
public sealed class AllSkinsUI : Component
{
    /// <summary>Must carry a <see cref="SkinCardUI"/>.</summary>
    public required Template skinCardTemplate;

    private readonly List<SkinCardUI> skinCards = [];

    protected override void OnFirstFrame()
    {
        PopulateAllSkins();
        SkinManager.Live?.OnSkinChange += UpdateCardHighlights;
    }

    protected override void OnDestroyed() => SkinManager.Live?.OnSkinChange -= UpdateCardHighlights;

    private void PopulateAllSkins()
    {
        if (SkinManager.Live is not { } skins
            || RewardManager.Live is not { } track
            || TierManager.Live is not { } tiers)
        {
            Log.Warning("[AllSkinsUI] Missing manager references.");
            return;
        }

        // An index outside the list gives null, and then the default card is the one marked as
        // selected.
        var selected = skins.GetAllSkins().ElementAtOrDefault(skins.GetSelectedSkinIndex());
        AddCard().Setup(skins.defaultSkinTemplate, isUnlocked: true, selected is null, null, 0, 0, 0, isDefault: true);
        foreach (var (index, reward, level, model) in track.SkinSlots())
        {
            // Turns the flat, zero-based slot index into a tier and wave that count from one. With
            // 4 rewards per tier and 25 waves per reward, index 5 gives tier 5 / 4 + 1 = 2 and
            // wave 25 * (1 + 1) = 50.
            var tier = index / tiers.RewardsPerTier + 1;
            var wave = tiers.WavesPerReward * (index % tiers.RewardsPerTier + 1);
            var isUnlocked = skins.IsSkinUnlocked(model);
            AddCard().Setup(model, isUnlocked, model == selected, reward, level, tier, wave, isDefault: false);
        }
    }

    private SkinCardUI AddCard()
    {
        skinCards.Add(skinCardTemplate.Instantiate(Owner).Get<SkinCardUI>()!);
        return skinCards[^1];
    }

    private void UpdateCardHighlights(Template? newSkin) =>
        skinCards.ForEach(card => card.SetSelected(card.Template == newSkin));
}
