namespace Quorvane.Desktop.Startup;

/// <summary>The game can't start, for a reason that the player can mend. The message is all they are shown.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
