namespace Quorvane.Platform.Services;

/// <summary>
/// Everything that the game asks of the world outside the machine. Each service answers later, on the main loop, and
/// never inside the call that asked.
/// </summary>
public sealed record OnlineServices
{
    public required IConsentService Consent { get; init; }
    public required IAdNetwork Ads { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IGamesPlatform Games { get; init; }
    public required IPlayerBackend Backend { get; init; }
}
