namespace Quorvane.Game.Ads;

/// <summary>What an ad slot writes to the log. The two failures are followed by the network's own words.</summary>
internal sealed record AdSlotMessages(
    string Loading,
    string LoadFailed,
    string Loaded,
    string NotReady,
    string? Closed = null,
    string? ShowFailed = null);
