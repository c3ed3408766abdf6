namespace Quorvane.Platform.Services;

/// <summary>The online services that keep players' accounts and their data.</summary>
public interface IPlayerBackend
{
    bool IsInitialized { get; }

    /// <summary>None until the services are initialised.</summary>
    IAccountService? Accounts { get; }

    ICloudStore Cloud { get; }

    Task InitializeAsync();

    /// <summary>The account service, for callers that cannot work without it.</summary>
    IAccountService RequiredAccounts() =>
        Accounts ?? throw new ServiceException("The online services are not initialized.");
}
