/*
 * Gives a test a new temporary folder, and deletes it with its contents on disposal.
 */
namespace Quorvane.Tests.Desktop.Harness;

public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
