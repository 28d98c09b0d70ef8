using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Scrivolo.Recognizer;

/// <summary>
/// The classifier's inner loop over two full clouds held as flat arrays. It gives bit for bit the values of
/// <see cref="PointCloudRecognizer.GreedyCloudMatch"/>: every squared distance is a separate subtract, multiply
/// and add (no fused multiply-add), the first lowest distance wins, and the sum is accumulated in the same order.
/// A matching is abandoned once its partial sum reaches the bound: the terms are never negative, so the sum
/// can only grow, and a distance equal to the bound would not replace it either.
/// </summary>
internal static class FastCloudMatch
{
    private const int N = Gesture.SAMPLING_RESOLUTION;
    private const int Lanes = 4;
    private const int Chunks = N / Lanes;

    private static readonly float[] Weights = MakeWeights();

    /// <summary>The cloud distance of the pair if it is below <paramref name="bound"/>; otherwise <paramref name="bound"/>.</summary>
    internal static float GreedyCloudMatch(Gesture a, Gesture b, float bound)
    {
        int step = (int)Math.Floor(Math.Pow(N, 0.5));
        for (int i = 0; i < N; i += step)
        {
            float d1 = CloudDistance(a.CloudX, a.CloudY, b.CloudX, b.CloudY, i, bound);
            if (d1 < bound) bound = d1;
            float d2 = CloudDistance(b.CloudX, b.CloudY, a.CloudX, a.CloudY, i, bound);
            if (d2 < bound) bound = d2;
        }

        return bound;
    }

    /// <summary>The weighted sum, or a partial sum at least <paramref name="bound"/> once it gets there.</summary>
    internal static float CloudDistance(float[] x1, float[] y1, float[] x2, float[] y2, int start, float bound)
    {
        ref float xs = ref MemoryMarshal.GetArrayDataReference(x2);
        ref float ys = ref MemoryMarshal.GetArrayDataReference(y2);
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
            if (sum >= bound)
            {
                return sum;
            }

            i = i + 1 == N ? 0 : i + 1;
        }

        return sum;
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
}
