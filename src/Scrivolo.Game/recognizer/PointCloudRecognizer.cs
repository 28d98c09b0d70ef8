using System.Buffers;

namespace Scrivolo.Recognizer;

/// <summary>Classifies a gesture by greedy point-cloud matching against a set of templates.</summary>
public static class PointCloudRecognizer
{
    // Strokes this long are normalised on the stack; longer ones borrow a pooled array.
    private const int StackPoints = 512;

    /// <summary>
    /// The template with the smallest cloud distance (the earlier one on a tie) and the score 1 − distance ÷ 2,
    /// floored at 0. An empty candidate cloud, an empty set, or a best template without a name gives "No match".
    /// Templates with an empty cloud are passed over.
    /// </summary>
    public static Result Classify(Gesture candidate, Gesture[] trainingSet)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        ArgumentNullException.ThrowIfNull(trainingSet);
        return candidate.IsEmpty ? Result.NoMatch : ClassifyCloud(candidate.CloudX, candidate.CloudY, trainingSet);
    }

    /// <summary>
    /// The same result as <see cref="Classify(Gesture, Gesture[])"/> for a gesture made of <paramref name="points"/>,
    /// without making one: the cloud is normalised in scratch space and the set is read where it lies, so a
    /// classification allocates nothing.
    /// </summary>
    public static Result Classify(ReadOnlySpan<Point> points, ReadOnlySpan<Gesture> trainingSet)
    {
        Point[]? rented = null;
        Span<Point> work = points.Length <= StackPoints ? stackalloc Point[StackPoints] : (rented = ArrayPool<Point>.Shared.Rent(points.Length));
        Span<Point> cloud = stackalloc Point[Gesture.SAMPLING_RESOLUTION];
        bool normalised = Normalisation.TryNormalise(points, work, cloud);
        if (rented is not null)
        {
            ArrayPool<Point>.Shared.Return(rented);
        }

        if (!normalised)
        {
            return Result.NoMatch;
        }

        Span<float> x = stackalloc float[Gesture.SAMPLING_RESOLUTION];
        Span<float> y = stackalloc float[Gesture.SAMPLING_RESOLUTION];
        for (int i = 0; i < cloud.Length; i++)
        {
            x[i] = cloud[i].X;
            y[i] = cloud[i].Y;
        }

        return ClassifyCloud(x, y, trainingSet);
    }

    private static Result ClassifyCloud(ReadOnlySpan<float> x, ReadOnlySpan<float> y, ReadOnlySpan<Gesture> trainingSet)
    {
        int best = FastCloudMatch.FindBest(x, y, trainingSet, out float distance);
        if (best < 0 || trainingSet[best].Name.Length == 0)
        {
            return Result.NoMatch;
        }

        return new Result(trainingSet[best].Name, Math.Max((distance - 2f) / -2f, 0f));
    }

    /// <summary>Smallest weighted cloud distance over the starting points 0, √n, 2√n, … in both directions.</summary>
    public static float GreedyCloudMatch(Point[] points1, Point[] points2)
    {
        RequireSameSize(points1, points2);
        int n = points1.Length;
        int step = (int)Math.Floor(Math.Pow(n, 0.5));
        float best = float.MaxValue;
        for (int i = 0; i < n; i += step)
        {
            float d1 = CloudDistance(points1, points2, i);
            float d2 = CloudDistance(points2, points1, i);
            // Comparisons rather than Math.Min, so a distance that is not a number never wins.
            if (d1 < best) best = d1;
            if (d2 < best) best = d2;
        }

        return best;
    }

    /// <summary>
    /// One greedy matching of <paramref name="points1"/> onto <paramref name="points2"/> from
    /// <paramref name="startIndex"/>: each point takes the nearest unmatched one (the lower index on a tie),
    /// weighted from 1 for the first down to 1/n for the last; the sum of weighted squared distances.
    /// </summary>
    public static float CloudDistance(Point[] points1, Point[] points2, int startIndex)
    {
        RequireSameSize(points1, points2);
        int n = points1.Length;
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(startIndex, n);
        Span<bool> matched = n <= 256 ? stackalloc bool[n] : new bool[n];
        float sum = 0f;
        int i = startIndex;
        do
        {
            int index = -1;
            float nearest = float.MaxValue;
            for (int j = 0; j < n; j++)
            {
                if (!matched[j])
                {
                    float d = Geometry.SqrEuclideanDistance(points1[i], points2[j]);
                    if (d < nearest)
                    {
                        nearest = d;
                        index = j;
                    }
                }
            }

            if (index >= 0)
            {
                matched[index] = true;
            }

            float weight = 1 - ((i - startIndex + n) % n) / (float)n;
            sum += weight * nearest;
            i = (i + 1) % n;
        }
        while (i != startIndex);

        return sum;
    }

    private static void RequireSameSize(Point[] points1, Point[] points2)
    {
        ArgumentNullException.ThrowIfNull(points1);
        ArgumentNullException.ThrowIfNull(points2);
        if (points1.Length != points2.Length)
        {
            throw new ArgumentException("Both clouds must have the same number of points.", nameof(points2));
        }
    }
}
