/*
 * Load settles whether the strip may appear, Show puts it up, and a loop then watches consent and
 * destruction to take it down.
 */
using Quorvane.Content.Panels;

namespace Quorvane.Desktop.Online;

/// <summary>A strip at the top of the window, there only for as long as advertisements are allowed.</summary>
internal sealed class PlaceholderBanner(IConsentService consent) : IBannerView
{
    private bool isLoaded;
    private bool isDestroyed;
    private SceneObject? sheet;

    public event Action? OnLoaded;

    private bool MayShow => !isDestroyed && consent.CanRequestAds;

    public void Load() => NextFrame.Run(() =>
    {
        isLoaded = MayShow;
        if (isLoaded)
            OnLoaded.Raise();
    });

    public void Show()
    {
        if (isLoaded && MayShow && !sheet.IsAlive())
            ShowWhileAllowedAsync().Detach();
    }

    /// <summary>
    /// Only sets the flag; the loop in ShowWhileAllowedAsync sees it and removes the sheet.
    /// </summary>
    public void Destroy() => isDestroyed = true;

    private async Task ShowWhileAllowedAsync()
    {
        sheet = SystemSheet.Show(AdScreen.Banner());
        // Once this ends, renewed consent alone does not bring the strip back: that takes another
        // Show.
        while (MayShow)
            await Task.Yield();
        sheet.Destroy();
    }
}
