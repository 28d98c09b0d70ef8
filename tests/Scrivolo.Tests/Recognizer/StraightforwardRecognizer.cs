/*
 * Supplies the expected distances and results for the comparison tests. Classify measures the
 * candidate against each template that has a cloud, GreedyCloudMatch tries several starting points
 * in both directions, and CloudDistance does one greedy pairing. Both clouds of a pair must have
 * the same length, because the first one's length drives the loops over both.
 */
using Scrivolo.Recognizer;

namespace Scrivolo.Tests.Recognizer;

/// <summary>
/// Test oracle and benchmark baseline: the classifier written out as plainly as possible, a fresh flag array
/// per matching and a full scan for every nearest point. Gestures with an empty cloud never match.
/// </summary>
internal static class StraightforwardRecognizer
{
    internal static Result Classify(Gesture candidate, Gesture[] trainingSet)
    {
        if (candidate.Points.Length == 0)
        {
            return new Result("No match", 0);
        }

        float best = 3.4028235e38f;
        string gestureClass = "";
        foreach (Gesture template in trainingSet)
        {
            if (template.Points.Length == 0)
            {
                continue;
            }

            float d = GreedyCloudMatch(candidate.Points, template.Points);
            // Strictly smaller, so the earliest of several equally near templates wins.
            if (d < best)
            {
                best = d;
                gestureClass = template.Name;
            }
        }

        if (gestureClass == "")
        {
            return new Result("No match", 0);
        }

        // Maps distance 0 to score 1, distance 1 to 0.5 and distance 2 to 0; anything farther
        // turns negative and is raised to 0.
        float score = (best - 2) / -2;
        return new Result(gestureClass, score > 0 ? score : 0);
    }

    internal static float GreedyCloudMatch(Point[] points1, Point[] points2)
    {
        int n = points1.Length;
        // For 32 points the step is 5, which gives the starts 0, 5, 10, 15, 20, 25 and 30, and so
        // 14 pairings.
        int step = (int)Math.Floor(Math.Pow(n, 0.5));
        float best = 3.4028235e38f;
        for (int i = 0; i < n; i += step)
        {
            float d1 = CloudDistance(points1, points2, i);
            // Greedy pairing is not symmetric: the cloud that chooses first can reach another sum,
            // so both directions are tried.
            float d2 = CloudDistance(points2, points1, i);
            best = Math.Min(best, Math.Min(d1, d2));
        }

        return best;
    }

    internal static float CloudDistance(Point[] points1, Point[] points2, int startIndex)
    {
        int n = points1.Length;
        bool[] matched = new bool[n];
        float sum = 0;
        int i = startIndex;
        do
        {
            int index = -1;
            float nearest = 3.4028235e38f;
            for (int j = 0; j < n; j++)
            {
                if (!matched[j])
                {
                    float d = (points1[i].X - points2[j].X) * (points1[i].X - points2[j].X)
                        + (points1[i].Y - points2[j].Y) * (points1[i].Y - points2[j].Y);
                    // Keeps the lowest index when distances are equal, a rule the fast matching
                    // has to reproduce.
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

            // Adding n keeps the remainder from going negative. From start 5 with n = 32, point 5
            // weighs 1 and point 4, the last visited, 1 - 31/32 = 1/32, so early choices count
            // most.
            float weight = 1 - ((i - startIndex + n) % n) / (float)n;
            sum = sum + weight * nearest;
            i = (i + 1) % n;
        }
        while (i != startIndex);

        return sum;
    }
}
