namespace Quorvane.Platform.Services;

/// <summary>A failure that a service reports through an awaited task.</summary>
public sealed class ServiceException(string message, Exception? cause = null) : Exception(message, cause);
