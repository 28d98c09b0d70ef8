using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Scrivolo.Recognizer;

/// <summary>
/// The classifier's inner loops over full clouds held as flat arrays. They give bit for bit the values of
/// <see cref="PointCloudRecognizer.GreedyCloudMatch"/>: every squared distance is a separate subtract, multiply
/// and add (no fused multiply-add), the first lowest distance wins, and sums are accumulated in the same order.
/// Two shortcuts, both exact:
/// <list type="bullet">
/// <item>A matching is abandoned once its partial sum reaches the best distance so far: the terms are never
/// negative, so the sum can only grow.</item>
/// <item>Every template first gets a cheap lower bound: each point's distance to its nearest point of the other
/// cloud, matched or not, can only be smaller than the greedy choice. Templates are then tried from the lowest
/// bound up, so the best is found early and most templates are passed over on their bound alone; ties still go
/// to the template earlier in the set.</item>
/// </list>
/// </summary>
internal static class FastCloudMatch
{
    private const int N = Gesture.SAMPLING_RESOLUTION;
    private const int Lanes = 4;
    private const int Chunks = N / Lanes;

    // Sets this large are ranked on the stack; larger ones borrow pooled arrays.
    private const int StackTemplates = 256;

    // The bound is summed in another order than the matchings; this keeps it under them despite rounding.
    private const float BoundSlack = 0.99999f;

    private static readonly float[] Weights = MakeWeights();
    private static readonly int[] Starts = MakeStarts();

    // For each start, the weight each point gets when a matching starts there: Weights[(i − start) mod N].
    private static readonly float[] StartWeights = MakeStartWeights();

    /// <summary>
    /// The index of the template with the smallest cloud distance (the earlier one on a tie), or −1 when every
    /// template is empty; its distance in <paramref name="distance"/>.
    /// </summary>
    internal static int FindBest(ReadOnlySpan<float> x, ReadOnlySpan<float> y, ReadOnlySpan<Gesture> templates, out float distance)
    {
        float[]? rentedBounds = null;
        int[]? rentedOrder = null;
        Span<float> bounds = templates.Length <= StackTemplates
            ? stackalloc float[StackTemplates]
            : (rentedBounds = ArrayPool<float>.Shared.Rent(templates.Length));
        Span<int> order = templates.Length <= StackTemplates
            ? stackalloc int[StackTemplates]
            : (rentedOrder = ArrayPool<int>.Shared.Rent(templates.Length));
        int count = 0;
        for (int t = 0; t < templates.Length; t++)
        {
            Gesture template = templates[t];
            if (template.IsEmpty)
            {
                continue;
            }

            bounds[count] = LowerBound(x, y, template.CloudX, template.CloudY);
            order[count++] = t;
        }

        bounds[..count].Sort(order[..count]);
        float best = float.MaxValue;
        int bestIndex = -1;
        for (int k = 0; k < count; k++)
        {
            float bound = bounds[k];
            if (bound > best)
            {
                break;
            }

            int t = order[k];
            // An earlier template takes the place of an equally distant later one.
            bool tieWins = bestIndex >= 0 && t < bestIndex;
            if (bound == best && !tieWins)
            {
                continue;
            }

            Gesture template = templates[t];
            float d = GreedyCloudMatch(x, y, template.CloudX, template.CloudY, best, tieWins);
            if (d < best || (tieWins && d == best))
            {
                best = d;
                bestIndex = t;
            }
        }

        if (rentedBounds is not null)
        {
            ArrayPool<float>.Shared.Return(rentedBounds);
            ArrayPool<int>.Shared.Return(rentedOrder!);
        }

        distance = best;
        return bestIndex;
    }

    /// <summary>The cloud distance of the pair if it is below <paramref name="bound"/>; otherwise <paramref name="bound"/>.</summary>
    internal static float GreedyCloudMatch(Gesture a, Gesture b, float bound) =>
        GreedyCloudMatch(a.CloudX, a.CloudY, b.CloudX, b.CloudY, bound, tieCounts: false);

    /// <summary>
    /// The cloud distance if it is below <paramref name="bound"/> (or equal to it, when <paramref name="tieCounts"/>);
    /// otherwise <paramref name="bound"/>, or with <paramref name="tieCounts"/> some value above it.
    /// </summary>
    internal static float GreedyCloudMatch(ReadOnlySpan<float> ax, ReadOnlySpan<float> ay, ReadOnlySpan<float> bx, ReadOnlySpan<float> by, float bound, bool tieCounts)
    {
        float found = float.PositiveInfinity;
        foreach (int i in Starts)
        {
            // Until a matching reaches the bound, one equal to it still counts; after that only a lower one does.
            float limit = found < bound ? found : bound;
            bool inclusive = tieCounts && !(found <= bound);
            float d1 = CloudDistance(ax, ay, bx, by, i, limit, inclusive);
            if (d1 < found) found = d1;
            limit = found < bound ? found : bound;
            inclusive = tieCounts && !(found <= bound);
            float d2 = CloudDistance(bx, by, ax, ay, i, limit, inclusive);
            if (d2 < found) found = d2;
        }

        if (tieCounts)
        {
            return found;
        }

        return found < bound ? found : bound;
    }

    /// <summary>
    /// The weighted sum, or a partial sum once it reaches <paramref name="bound"/> (passes it, when
    /// <paramref name="inclusive"/>): at least the bound, then, or above it.
    /// </summary>
    internal static float CloudDistance(ReadOnlySpan<float> x1, ReadOnlySpan<float> y1, ReadOnlySpan<float> x2, ReadOnlySpan<float> y2, int start, float bound, bool inclusive = false)
    {
        ref float xs = ref MemoryMarshal.GetReference(x2);
        ref float ys = ref MemoryMarshal.GetReference(y2);
        Span<float> distances = stackalloc float[N];
        ref float ds = ref MemoryMarshal.GetReference(distances);
        Vector128<int> laneBits = Vector128.Create(1, 2, 4, 8);
        Vector128<float> infinity = Vector128.Create(float.PositiveInfinity);
        uint matched = 0;
        float sum = 0f;
        int i = start;
        for (int k = 0; k < N; k++)
        {
            Vector128<float> px = Vector128.Create(x1[i]);
            Vector128<float> py = Vector128.Create(y1[i]);
            Vector128<float> lowest = infinity;
            for (int c = 0; c < Chunks; c++)
            {
                Vector128<float> dx = px - Vector128.LoadUnsafe(ref xs, (nuint)(c * Lanes));
                Vector128<float> dy = py - Vector128.LoadUnsafe(ref ys, (nuint)(c * Lanes));
                Vector128<float> d = dx * dx + dy * dy;
                Vector128<int> free = Vector128.Equals(Vector128.Create((int)(matched >> (c * Lanes))) & laneBits, Vector128<int>.Zero);
                d = Vector128.ConditionalSelect(free.AsSingle(), d, infinity);
                d.StoreUnsafe(ref ds, (nuint)(c * Lanes));
                lowest = Vector128.MinNative(lowest, d);
            }

            float nearest = HorizontalMin(lowest);
            int index = FirstIndexOf(ref ds, nearest);
            matched |= 1u << index;
            sum += Weights[k] * nearest;
            if (inclusive ? sum > bound : sum >= bound)
            {
                return sum;
            }

            i = i + 1 == N ? 0 : i + 1;
        }

        return sum;
    }

    /// <summary>
    /// No more than the cloud distance of the pair: every matching, in both directions, with each point's nearest
    /// point of the other cloud in place of its greedy match.
    /// </summary>
    internal static float LowerBound(ReadOnlySpan<float> ax, ReadOnlySpan<float> ay, ReadOnlySpan<float> bx, ReadOnlySpan<float> by)
    {
        ref float xs = ref MemoryMarshal.GetReference(bx);
        ref float ys = ref MemoryMarshal.GetReference(by);
        Span<float> nearestOfA = stackalloc float[N];
        Span<float> nearestOfB = stackalloc float[N];
        nearestOfB.Fill(float.PositiveInfinity);
        ref float nb = ref MemoryMarshal.GetReference(nearestOfB);
        for (int i = 0; i < N; i++)
        {
            Vector128<float> px = Vector128.Create(ax[i]);
            Vector128<float> py = Vector128.Create(ay[i]);
            Vector128<float> lowest = Vector128.Create(float.PositiveInfinity);
            for (int c = 0; c < Chunks; c++)
            {
                Vector128<float> dx = px - Vector128.LoadUnsafe(ref xs, (nuint)(c * Lanes));
                Vector128<float> dy = py - Vector128.LoadUnsafe(ref ys, (nuint)(c * Lanes));
                Vector128<float> d = dx * dx + dy * dy;
                lowest = Vector128.MinNative(lowest, d);
                Vector128.MinNative(Vector128.LoadUnsafe(ref nb, (nuint)(c * Lanes)), d).StoreUnsafe(ref nb, (nuint)(c * Lanes));
            }

            nearestOfA[i] = HorizontalMin(lowest);
        }

        ref float na = ref MemoryMarshal.GetReference(nearestOfA);
        ref float weights = ref MemoryMarshal.GetArrayDataReference(StartWeights);
        float bound = float.PositiveInfinity;
        for (int s = 0; s < Starts.Length; s++)
        {
            Vector128<float> sumA = Vector128<float>.Zero;
            Vector128<float> sumB = Vector128<float>.Zero;
            for (int c = 0; c < Chunks; c++)
            {
                Vector128<float> w = Vector128.LoadUnsafe(ref weights, (nuint)(s * N + c * Lanes));
                sumA += w * Vector128.LoadUnsafe(ref na, (nuint)(c * Lanes));
                sumB += w * Vector128.LoadUnsafe(ref nb, (nuint)(c * Lanes));
            }

            bound = MathF.Min(bound, MathF.Min(Vector128.Sum(sumA), Vector128.Sum(sumB)));
        }

        return bound * BoundSlack;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float HorizontalMin(Vector128<float> v)
    {
        v = Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(2, 3, 0, 1)));
        v = Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(1, 0, 3, 2)));
        return v.ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int FirstIndexOf(ref float ds, float value)
    {
        Vector128<float> target = Vector128.Create(value);
        uint hits = 0;
        for (int c = 0; c < Chunks; c++)
        {
            hits |= Vector128.Equals(Vector128.LoadUnsafe(ref ds, (nuint)(c * Lanes)), target).ExtractMostSignificantBits() << (c * Lanes);
        }

        return BitOperations.TrailingZeroCount(hits);
    }

    private static float[] MakeWeights()
    {
        var weights = new float[N];
        for (int k = 0; k < N; k++)
        {
            weights[k] = 1 - k / (float)N;
        }

        return weights;
    }

    private static int[] MakeStarts()
    {
        int step = (int)Math.Floor(Math.Pow(N, 0.5));
        var starts = new List<int>();
        for (int i = 0; i < N; i += step)
        {
            starts.Add(i);
        }

        return [.. starts];
    }

    private static float[] MakeStartWeights()
    {
        var weights = MakeWeights();
        var starts = MakeStarts();
        var table = new float[starts.Length * N];
        for (int s = 0; s < starts.Length; s++)
        {
            for (int i = 0; i < N; i++)
            {
                table[s * N + i] = weights[(i - starts[s] + N) % N];
            }
        }

        return table;
    }
}
