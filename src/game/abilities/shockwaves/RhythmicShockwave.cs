/*
 * Runs one ring from creation to its end. OnCreated hides the picture and notes its scale, so it
 * must have run before Initialize, which sets the target and starts the growth routine.
 */
namespace Quorvane.Game.Abilities;

/// <summary>One ring: it grows, and destroys itself. Its picture is its first child.</summary>
public sealed class RhythmicShockwave : Component
{
    private SceneObject visual = null!;
    private Vector3 originalScale;
    private Vector3 targetScale;
    /// <summary>
    /// A duration despite its name: at 0 the ring takes its full size at once.
    /// </summary>
    private float growSpeed;

    /// <param name="growSpeedOverride">The seconds that the growth takes.</param>
    public void Initialize(float baseRadius, float radiusMultiplier, float growSpeedOverride)
    {
        targetScale = new Vector3(baseRadius * radiusMultiplier);
        growSpeed = growSpeedOverride;
        visual.LocalScale = originalScale;
        visual.SetActive(true);
        StartRoutine(GrowAndDisable());
    }

    protected override void OnCreated()
    {
        visual = Owner.Children[0];
        originalScale = visual.LocalScale;
        visual.SetActive(false);
    }

    private IEnumerator<Wait> GrowAndDisable()
    {
        foreach (var wait in ShockwaveGrowth.Steps(Owner, originalScale, targetScale, growSpeed))
            yield return wait;
        // Reached only after the short hold at full size.
        Owner.Destroy();
    }
}
