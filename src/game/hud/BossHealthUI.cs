using Quorvane.Game.Battle;

namespace Quorvane.Game.Hud;

/// <summary>
/// The one bar for all bosses. It shows whichever was last placed or hit, and hides when the last one placed dies.
/// </summary>
public sealed class BossHealthUI(Slider bossHealthSlider, Label? bossHealthText) : SingleInstance<BossHealthUI>
{
    private EnemyCombat? trackedBoss;

    protected override bool NewestWins => true;

    public void SetTrackedBoss(EnemyCombat? boss)
    {
        trackedBoss = boss;
        if (boss.IsAlive())
            ShowUI();
    }

    public void UntrackBoss(EnemyCombat? boss)
    {
        if (trackedBoss.IfAlive() != boss.IfAlive())
            return;
        trackedBoss = null;
        HideUI();
    }

    public void UpdateUI(int current, int max) => HealthBar.TryShow(bossHealthSlider, bossHealthText, current, max);

    protected override void OnPublished()
    {
        bossHealthSlider.Interactable = false;
        HideUI();
    }

    private void ShowUI() => SetShown(true);

    private void HideUI() => SetShown(false);

    private void SetShown(bool shown)
    {
        bossHealthSlider.Owner.SetActive(shown);
        bossHealthText?.Owner.SetActive(shown);
    }
}
