namespace Scrivolo.Recognizer;

/// <summary>A gesture document that is malformed or breaks the gesture file rules.</summary>
public sealed class GestureFileException : Exception
{
    public GestureFileException(string message)
        : base(message)
    {
    }

    public GestureFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
