namespace Quorvane.Platform.Services;

/// <summary>The machine's own services. None of them throws: what fails is logged, and the game goes on.</summary>
public interface IDevice
{
    /// <summary>Shows a page in the system's browser. Call it through <see cref="Browser.Open"/>.</summary>
    /// <returns>Whether a browser took the page.</returns>
    Task<bool> OpenWebPage(Uri address);

    void SetClipboard(string text);

    /// <summary>Saves this frame as a PNG file once it has been drawn.</summary>
    void CaptureScreen(string path);

    void CreateFolder(string path);

    bool FileExists(string path);
}
