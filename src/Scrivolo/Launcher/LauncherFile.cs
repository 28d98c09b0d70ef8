namespace Scrivolo.Desktop.Launcher;

/// <summary>One file of the launcher entry: where it goes below the data folder root ('/' separated) and what it holds.</summary>
internal sealed record LauncherFile(string RelativePath, byte[] Contents);
