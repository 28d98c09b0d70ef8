namespace Scrivolo.Recognizer;

/// <summary>A sample point of a stroke; <see cref="StrokeID"/> is the number of the stroke it belongs to.</summary>
public readonly struct Point(float x, float y, int strokeId)
{
    public float X { get; } = x;

    public float Y { get; } = y;

    public int StrokeID { get; } = strokeId;
}
