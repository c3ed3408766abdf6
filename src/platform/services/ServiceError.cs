namespace Quorvane.Platform.Services;

/// <summary>A failure that a service reports to a callback.</summary>
public sealed record ServiceError(string Message);
