namespace Scrivolo.Engine.Storage;

/// <summary>
/// A file that is there but is not taken: a link (the storage never follows one it did not make), something that is
/// not a regular file (a pipe, a device, a folder), or one larger than its reader's limit. Its message says which,
/// in words that fit inside a log line.
/// </summary>
public sealed class UnusableFileException(string message) : IOException(message)
{
    internal static UnusableFileException Link() => new("it is a link, which is never followed");

    internal static UnusableFileException NotRegular() => new("it is not a regular file");

    internal static UnusableFileException TooLarge(long maxBytes) => new($"it is larger than {maxBytes} bytes");
}
