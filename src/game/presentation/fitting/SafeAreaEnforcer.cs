/*
 * Looks up the object's UiRect on creation and anchors it through ScreenFractions. If there is
 * none, it logs an error and disables itself, leaving the layout as it was.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Anchors its rectangle exactly to the screen's safe area, once.</summary>
public sealed class SafeAreaEnforcer : Component
{
    private UiRect? panel;

    protected override void OnCreated()
    {
        panel = Owner.Get<UiRect>();
        ApplySafeArea();
    }

    private void ApplySafeArea()
    {
        if (panel is not null)
        {
            ScreenFractions.Anchor(panel, World.Screen.SafeArea, World.Screen);
            return;
        }

        Log.Error("SafeAreaEnforcer requires a UiRect component on its object.");
        Enabled = false;
    }
}
