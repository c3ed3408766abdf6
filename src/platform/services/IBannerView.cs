/*
 * Drives one banner from IAdNetwork.CreateBanner, which stays empty until loading completes.
 */
namespace Quorvane.Platform.Services;

public interface IBannerView
{
    event Action? OnLoaded;

    void Load();

    void Show();

    void Destroy();
}
