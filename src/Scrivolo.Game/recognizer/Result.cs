namespace Scrivolo.Recognizer;

/// <summary>Best template class and a similarity in [0, 1]; "No match" with score 0 when nothing matched.</summary>
public readonly record struct Result(string GestureClass, float Score)
{
    public const string NoMatchClass = "No match";

    public static Result NoMatch => new(NoMatchClass, 0f);
}
