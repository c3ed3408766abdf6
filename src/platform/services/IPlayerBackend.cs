namespace Quorvane.Platform.Services;

/// <summary>The online services that keep players' accounts and their data.</summary>
public interface IPlayerBackend
{
    bool IsInitialized { get; }

    /// <summary>None until the services are initialised.</summary>
    IAccountService? Accounts { get; }

    ICloudStore Cloud { get; }

    Task InitializeAsync();
}
