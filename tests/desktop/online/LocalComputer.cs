using Quorvane.Desktop.Online;

namespace Quorvane.Tests.Desktop.Online;

/// <summary>Temporary folders in which the real game runs on the real stand-ins.</summary>
internal sealed class LocalComputer : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quorvane-");

    public LocalComputer() => CloudFolder = Folder("cloud");

    public string CloudFolder { get; }
    public string CloudPath => Path.Combine(CloudFolder, CloudFile.Name);

    public string Folder(string name) => root.CreateSubdirectory(name).FullName;

    /// <summary>Starts the game past its first-launch notice. Only the stand-ins' files outlive a launch.</summary>
    public TestGame Launch(
        string device = "first", string user = "ada", bool developerMode = false, params (string, object)[] saved) =>
        new(
            developerMode: developerMode,
            adjust: host => host with
            {
                Online = LocalServices.Create(Folder(device), CloudFolder, user, host.Log, host.Time),
            },
            prepare: game => game.Save(saved));

    public void Dispose() => root.Delete(recursive: true);
}
