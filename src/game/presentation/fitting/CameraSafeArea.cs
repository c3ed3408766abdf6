/*
 * Sets the camera's viewport on the first frame from the safe area expressed as fractions of the
 * screen. Without a Camera on the object it logs an error and disables itself.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Narrows its camera's viewport to the screen's safe area, once.</summary>
public sealed class CameraSafeArea : Component
{
    protected override void OnFirstFrame() => ApplyCameraSafeArea();

    private void ApplyCameraSafeArea()
    {
        if (Owner.Get<Camera>() is { } camera)
        {
            camera.Viewport = ScreenFractions.Of(World.Screen.SafeArea, World.Screen);
            return;
        }

        Log.Error("CameraSafeArea requires a Camera component.");
        Enabled = false;
    }
}
