/*
 * Records what the game asks of the device. CaptureScreen only notes its path in Files, where
 * FileExists looks for exactly that string. A page is noted even when HasBrowser makes the result
 * false.
 */
namespace Quorvane.Tests.Support;

public sealed class FakeDevice : IDevice
{
    public List<Uri> OpenedPages { get; } = [];
    public bool HasBrowser { get; set; } = true;
    public string? Clipboard { get; private set; }
    public List<string> Files { get; } = [];
    public List<string> Folders { get; } = [];

    public Task<bool> OpenWebPage(Uri address)
    {
        OpenedPages.Add(address);
        return Task.FromResult(HasBrowser);
    }

    public void SetClipboard(string text) => Clipboard = text;

    public void CaptureScreen(string path) => Files.Add(path);

    public void CreateFolder(string path) => Folders.Add(path);

    public bool FileExists(string path) => Files.Contains(path);
}
