/*
 * Applies the frame settings from the first instance created and keeps its object across scenes.
 * The flag lives in shared process state, so a later instance finds it set and destroys its own
 * object.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Asks for vertical sync and 60 frames a second, once per process.</summary>
public sealed class FPSLimiter : Component
{
    protected override void OnCreated()
    {
        var process = World.Shared<ProcessState>();
        if (process.isInitialized)
        {
            Owner.Destroy();
            return;
        }

        process.isInitialized = true;
        Owner.KeepAcrossScenes();
        World.Screen.VerticalSyncCount = 1;
        World.Screen.TargetFrameRate = 60;
    }

    private sealed class ProcessState
    {
        public bool isInitialized;
    }
}
