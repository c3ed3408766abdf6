namespace Quorvane.Game.DevTools;

/// <summary>Saves a numbered picture of the screen at each press of P, never over an earlier one.</summary>
public sealed class ScreenshotHandler : PersistentManager<ScreenshotHandler>, IEveryFrame
{
    private readonly string folderPath = "Assets/Screenshots";
    private int screenshotCount;

    public void OnFrame()
    {
        if (!World.Input.HasKeyboard || !World.Input.WentDown(Key.P))
            return;

        string path;
        do
        {
            path = Path.Combine(folderPath, $"screenshot_{screenshotCount}.png");
            screenshotCount++;
        }
        while (World.Device.FileExists(path));
        World.Device.CaptureScreen(path);
    }

    protected override void OnPublished() => World.Device.CreateFolder(folderPath);
}
