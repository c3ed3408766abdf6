namespace Quorvane.Desktop.Startup;

/// <summary>What the command line asked for. Both folders are absolute paths.</summary>
internal sealed record Options(string DataFolder, string CloudFolder, bool DeveloperMode);
