/*
 * OnLoaded is read when the deferred callback runs, so a handler attached right after Load is
 * still called.
 */
namespace Quorvane.Tests.Support;

public sealed class FakeBanner : IBannerView
{
    public event Action? OnLoaded;

    public int TimesShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void Load() => NextFrame.Run(() => OnLoaded?.Invoke());

    public void Show() => TimesShown++;

    public void Destroy() => IsDestroyed = true;
}
