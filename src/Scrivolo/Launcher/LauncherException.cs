namespace Scrivolo.Desktop.Launcher;

/// <summary>Why the launcher entry could not be installed or removed, as one sentence for the player.</summary>
internal sealed class LauncherException(string message) : Exception(message);
