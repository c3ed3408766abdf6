namespace Quorvane.Game.Presentation;

/// <summary>Makes the button on its object unusable for a while after each click.</summary>
public sealed class DisableOnClickForSeconds : Component
{
    /// <summary>In seconds of game time.</summary>
    public float cooldownDuration = 10;

    private Button button = null!;
    private Routine? cooldownCoroutine;

    protected override void OnCreated()
    {
        button = Owner.Get<Button>()!;
        button.AddListener(StartCooldown);
    }

    /// <summary>Hiding the button ends the wait, which would otherwise leave it unusable for good.</summary>
    protected override void OnDisabled()
    {
        if (cooldownCoroutine is not null)
            EndCooldown();
    }

    protected override void OnDestroyed() => EndCooldown();

    private void StartCooldown() => cooldownCoroutine ??= StartRoutine(CooldownRoutine());

    private IEnumerator<Wait> CooldownRoutine()
    {
        button.Interactable = false;
        yield return Wait.Seconds(cooldownDuration);
        EndCooldown();
    }

    private void EndCooldown()
    {
        cooldownCoroutine?.Stop();
        cooldownCoroutine = null;
        button.Interactable = true;
    }
}
