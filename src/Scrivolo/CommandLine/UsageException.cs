namespace Scrivolo.Desktop.CommandLine;

/// <summary>A mistake on the command line or in a file it names, told to the player as one sentence.</summary>
internal sealed class UsageException(string message) : Exception(message);
