using System.Numerics;
using Scrivolo.Recognizer;

namespace Scrivolo.Tools.TemplateGenerator;

/// <summary>
/// Draws unit-box strokes as a player would on the portrait canvas: a random size, place, slant and aspect,
/// a slow wobble, a bell-shaped speed profile sampled at the frame rate, and a little tremor. The points are
/// canvas pixels with y negated, as captured strokes are stored.
/// </summary>
internal sealed class SimulatedHand(Random random)
{
    private const float FrameRate = 60f;

    internal Point[] Draw(Vector2[][] strokes)
    {
        float size = Uniform(140f, 380f);
        var centre = new Vector2(Uniform(220f, 500f), Uniform(420f, 860f));
        float slant = Uniform(-0.16f, 0.16f);
        float aspect = Uniform(0.88f, 1.14f);
        float shear = Uniform(-0.08f, 0.08f);
        var pose = Matrix3x2.CreateScale(size * aspect, size / aspect)
            * new Matrix3x2(1f, 0f, shear, 1f, 0f, 0f)
            * Matrix3x2.CreateRotation(slant)
            * Matrix3x2.CreateTranslation(centre);

        var points = new List<Point>();
        for (int stroke = 0; stroke < strokes.Length; stroke++)
        {
            Vector2[] path = Wobble(strokes[stroke], 0.018f);
            foreach (Vector2 p in Sample(path, size))
            {
                Vector2 q = Vector2.Transform(p, pose) + new Vector2(Tremor(), Tremor());
                points.Add(new Point(MathF.Round(q.X, 1), -MathF.Round(q.Y, 1), stroke));
            }
        }

        return [.. points];
    }

    private Vector2[] Wobble(Vector2[] path, float amplitude)
    {
        float fx = Uniform(2f, 5f), fy = Uniform(2f, 5f);
        float px = Uniform(0f, MathF.Tau), py = Uniform(0f, MathF.Tau);
        var result = new Vector2[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            float s = i / (float)Math.Max(1, path.Length - 1);
            result[i] = path[i] + amplitude * new Vector2(MathF.Sin(fx * MathF.Tau * s + px), MathF.Sin(fy * MathF.Tau * s + py));
        }

        return result;
    }

    // Progress along the path between a steady pace and minimum jerk (slow at both ends, fastest in the middle).
    // Hands differ here, and it matters: the recognizer centres a cloud on its raw points, so the points bunched at
    // slow ends move the centre, and a template set drawn only one way misreads strokes drawn the other.
    private IEnumerable<Vector2> Sample(Vector2[] path, float size)
    {
        float[] along = CumulativeLengths(path);
        float length = along[^1];
        float speed = Uniform(1.5f, 5f) * size;
        float steadiness = Uniform(0f, 1f);
        int frames = Math.Max(6, (int)MathF.Ceiling(length * size / speed * FrameRate));
        for (int f = 0; f <= frames; f++)
        {
            float tau = f / (float)frames;
            float eased = tau * tau * tau * (10f - 15f * tau + 6f * tau * tau);
            yield return At(path, along, length * (steadiness * tau + (1f - steadiness) * eased));
        }
    }

    private static float[] CumulativeLengths(Vector2[] path)
    {
        var along = new float[path.Length];
        for (int i = 1; i < path.Length; i++)
        {
            along[i] = along[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }

        return along;
    }

    private static Vector2 At(Vector2[] path, float[] along, float s)
    {
        int i = Array.BinarySearch(along, s);
        if (i >= 0)
        {
            return path[i];
        }

        i = ~i;
        if (i >= path.Length)
        {
            return path[^1];
        }

        float t = (s - along[i - 1]) / (along[i] - along[i - 1]);
        return Vector2.Lerp(path[i - 1], path[i], t);
    }

    private float Tremor() => Uniform(-0.7f, 0.7f) + Uniform(-0.7f, 0.7f);

    private float Uniform(float low, float high) => low + (high - low) * random.NextSingle();
}
