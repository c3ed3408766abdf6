/*
 * Flips a panel supplied by the subclass and, with it, the default layer in the camera's culling
 * mask. The mask bit is worked out in OnFirstFrame, so an override there must call the base.
 */
namespace Quorvane.Game.Menus;

/// <summary>Opens and closes a panel of cards, and hides the scene's own models while it is open.</summary>
public abstract class PanelToggler : Component
{
    public Camera? mainCamera;

    private int defaultLayerMask;

    protected abstract SceneObject? Panel { get; }

    public void ToggleUI()
    {
        if (Panel is null || mainCamera is null)
        {
            Log.Warning($"[{GetType().Name}] Missing references.");
            return;
        }

        var opens = !Panel.IsActive;
        Panel.SetActive(opens);
        // Touches the default layer's bit alone. If that bit is 1, a mask of 0b101 becomes 0b100
        // on opening and 0b101 again on closing.
        mainCamera.CullingMask = opens
            ? mainCamera.CullingMask & ~defaultLayerMask
            : mainCamera.CullingMask | defaultLayerMask;
    }

    protected override void OnFirstFrame()
    {
        Panel?.SetActive(false);
        if (mainCamera is null)
            Log.Warning($"[{GetType().Name}] No UI Camera assigned.");
        else
            defaultLayerMask = Layers.MaskOf(Layers.Default);
    }
}
