namespace Quorvane.Tests.Support;

public sealed class FakeDevice : IDevice
{
    public List<Uri> OpenedPages { get; } = [];
    public string? Clipboard { get; private set; }
    public List<string> Files { get; } = [];
    public List<string> Folders { get; } = [];

    public void OpenWebPage(Uri address) => OpenedPages.Add(address);

    public void SetClipboard(string text) => Clipboard = text;

    public void CaptureScreen(string path) => Files.Add(path);

    public void CreateFolder(string path) => Folders.Add(path);

    public bool FileExists(string path) => Files.Contains(path);
}
