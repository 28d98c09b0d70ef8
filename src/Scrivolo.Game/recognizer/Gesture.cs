namespace Scrivolo.Recognizer;

/// <summary>
/// A point cloud scaled into the unit box, centred on the centroid of the scaled input and resampled to
/// <see cref="SAMPLING_RESOLUTION"/> points. Input that cannot be normalised (no points, all points equal,
/// no length along any stroke, a non-finite coordinate) gives an empty cloud, which never matches.
/// </summary>
public sealed class Gesture
{
    public const int SAMPLING_RESOLUTION = 32;

    public Gesture(Point[] points, string gestureName = "")
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(gestureName);
        Name = gestureName;
        Points = Normalisation.Normalise(points, SAMPLING_RESOLUTION) ?? [];
        CloudX = Array.ConvertAll(Points, p => p.X);
        CloudY = Array.ConvertAll(Points, p => p.Y);
    }

    public Point[] Points { get; }

    public string Name { get; }

    /// <summary>True when the cloud is empty because the input could not be normalised.</summary>
    public bool IsEmpty => Points.Length == 0;

    // The classifier reads the cloud as two flat arrays, copied once here so classification allocates nothing.
    internal float[] CloudX { get; }

    internal float[] CloudY { get; }
}
