using System.Numerics;

namespace Scrivolo.Engine.Tweening;

/// <summary>
/// A cubic Bézier curve with an arc-length table, so a fraction of its length maps to a point: the table holds the
/// length travelled at <see cref="Segments"/> + 1 evenly spaced parameters (a polyline through the curve); a length
/// is found by binary search and linear interpolation between the two samples around it. Built once; lookups
/// allocate nothing.
/// </summary>
internal sealed class BezierPath
{
    /// <summary>Number of polyline segments in the table.</summary>
    public const int Segments = 128;

    private readonly Vector3 p0, p1, p2, p3;
    private readonly float[] lengths = new float[Segments + 1];

    public BezierPath(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end)
    {
        p0 = start;
        p1 = control1;
        p2 = control2;
        p3 = end;
        var previous = start;
        var total = 0.0;
        for (var i = 1; i <= Segments; i++)
        {
            var point = At((float)i / Segments);
            total += Vector3.Distance(previous, point);
            lengths[i] = (float)total;
            previous = point;
        }
    }

    public Vector3 Start => p0;
    public Vector3 End => p3;

    /// <summary>Length of the curve (of the table's polyline, within a fraction of a percent of the true length).</summary>
    public float Length => lengths[Segments];

    /// <summary>The point on the curve at parameter <paramref name="u"/>; outside [0, 1] the cubic is extended.</summary>
    public Vector3 At(float u)
    {
        var v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The point that lies <paramref name="fraction"/> of the length along the curve. Fractions outside [0, 1]
    /// (overshooting eases) continue past the ends along the extended cubic, at the speed of the end segment.
    /// </summary>
    public Vector3 AtFraction(float fraction)
    {
        if (fraction == 0f)
            return p0;
        if (fraction == 1f)
            return p3;
        return At(ParameterAt(fraction));
    }

    /// <summary>The curve parameter at which <paramref name="fraction"/> of the length has been travelled.</summary>
    public float ParameterAt(float fraction)
    {
        var total = Length;
        if (!(total > 0f))
            return fraction; // a single point: any parameter gives it
        var s = fraction * total;
        if (s <= 0f)
            return Extrapolate(s, lengths[1]);
        if (s >= total)
            return 1f + Extrapolate(s - total, total - lengths[Segments - 1]);
        // Largest i with lengths[i] <= s.
        int lo = 0, hi = Segments;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= s)
                lo = mid;
            else
                hi = mid;
        }
        var segment = lengths[lo + 1] - lengths[lo];
        var within = segment > 0f ? (s - lengths[lo]) / segment : 0f;
        return (lo + within) / Segments;
    }

    private static float Extrapolate(float distance, float endSegmentLength) =>
        endSegmentLength > 0f ? distance / endSegmentLength / Segments : 0f;
}
