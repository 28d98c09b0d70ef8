namespace Scrivolo.Engine.Tweening;

/// <summary>
/// The easing curves as plain functions of normalised time t in [0, 1] (t is clamped to that range, so the ends are
/// exact: 0 at t = 0 and 1 at t = 1).
/// <list type="bullet">
/// <item>Quad and cubic: in = tⁿ, out = 1 − (1 − t)ⁿ, in-out = the in curve on the first half and the out curve on the
/// second, each squeezed into half the time and half the range.</item>
/// <item>Sine: in = 1 − cos(πt/2), out = sin(πt/2), in-out = (1 − cos πt) / 2.</item>
/// <item>Back (overshoot s = 1.70158, the constant for a 10 % overshoot): in = (s + 1)t³ − s t²,
/// out(t) = 1 − in(1 − t); in-out uses s·1.525 on each half.</item>
/// <item>Bounce: see <see cref="BounceOut"/>; in(t) = 1 − out(1 − t); in-out = in on the first half, out on the second.</item>
/// <item>Spring: see <see cref="SpringCurve"/>.</item>
/// </list>
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;

    // Bounce: a ball dropped from height 1 hits the ground at t = 1 (in units of the first fall) and loses half its
    // speed at each impact (restitution 1/2), so each arc is half as long and a quarter as high as the one before.
    // Arc durations: 1 (the fall), 1, 1/2, 1/4 — total 2.75 = BounceSpan. With time scaled by BounceSpan the fall is
    // y = 1 − (BounceSpan·t)², i.e. an ease-out value of BounceSpan²·t² = 7.5625·t². Each later arc k is centred at
    // c_k with depth h_k below 1: value = 1 − h_k + 7.5625·(t − c_k)², where
    //   arc 2: [1, 2]/2.75,      centre 1.5/2.75,   h = 1/4
    //   arc 3: [2, 2.5]/2.75,    centre 2.25/2.75,  h = 1/16
    //   arc 4: [2.5, 2.75]/2.75, centre 2.625/2.75, h = 1/64 (it ends at t = 1 with value 1).
    private const float BounceSpan = 2.75f;
    private const float BounceStiffness = BounceSpan * BounceSpan; // 7.5625

    // Spring: 1 − e^(−λt)·cos(ωt), a damped oscillation with λ = 6 and ω = 4.5π (2¼ periods in the unit of time).
    private const double SpringDecay = 6.0;
    private const double SpringFrequency = 4.5 * Math.PI;

    private static readonly Ease[] All = Enum.GetValues<Ease>();
    private static readonly string[] Names = Enum.GetNames<Ease>();

    /// <summary>The eased progress at normalised time <paramref name="t"/> (clamped to [0, 1]).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f))
            return 0f; // also NaN
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => 1f - (1f - t) * (1f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => 1f - Cube(1f - t),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.EaseInSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.EaseOutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.EaseInOutSine => (1f - MathF.Cos(t * MathF.PI)) * 0.5f,
            Ease.EaseInBack => BackIn(t, BackOvershoot),
            Ease.EaseOutBack => 1f - BackIn(1f - t, BackOvershoot),
            Ease.EaseInOutBack => t < 0.5f
                ? BackIn(2f * t, BackInOutOvershoot) * 0.5f
                : 1f - BackIn(2f - 2f * t, BackInOutOvershoot) * 0.5f,
            Ease.EaseOutBounce => BounceOut(t),
            Ease.EaseInBounce => 1f - BounceOut(1f - t),
            Ease.EaseInOutBounce => t < 0.5f
                ? (1f - BounceOut(1f - 2f * t)) * 0.5f
                : (1f + BounceOut(2f * t - 1f)) * 0.5f,
            Ease.Spring => SpringCurve(t),
            _ => t,
        };
    }

    /// <summary>
    /// Reads an ease name: an enum name or its lower-camel form from scene files ("easeOutBounce", "spring"),
    /// ignoring case and surrounding spaces.
    /// </summary>
    /// <exception cref="FormatException">No ease has that name.</exception>
    public static Ease Parse(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return TryParse(name, out var ease)
            ? ease
            : throw new FormatException($"\"{name}\" is not the name of an ease.");
    }

    /// <summary>Like <see cref="Parse"/>, without throwing; numbers are not accepted as names.</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        var trimmed = name.AsSpan().Trim();
        for (var i = 0; i < Names.Length; i++)
        {
            if (trimmed.Equals(Names[i], StringComparison.OrdinalIgnoreCase))
            {
                ease = All[i];
                return true;
            }
        }
        ease = Ease.Linear;
        return false;
    }

    private static float Cube(float x) => x * x * x;

    private static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    /// <summary>
    /// The standard bounce (four parabolic arcs, restitution 1/2 — derivation beside the constants):
    /// 7.5625t² up to 1/2.75, then 7.5625(t − c)² + 1 − h for the arcs (c, h) = (1.5/2.75, 1/4), (2.25/2.75, 1/16),
    /// (2.625/2.75, 1/64). For example out(0.5) = 7.5625·(0.125/2.75)² + 0.75 = 0.765625.
    /// </summary>
    private static float BounceOut(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceStiffness * t * t;
        if (t < 2f / BounceSpan)
            return Arc(t, 1.5f, 1f / 4f);
        if (t < 2.5f / BounceSpan)
            return Arc(t, 2.25f, 1f / 16f);
        return Arc(t, 2.625f, 1f / 64f);

        static float Arc(float t, float centre, float depth)
        {
            var d = t - centre / BounceSpan;
            return BounceStiffness * d * d + (1f - depth);
        }
    }

    /// <summary>
    /// spring(t) = 1 − e^(−λt)·cos(ωt) with λ = 6 and ω = 4.5π: the displacement of a damped spring
    /// (x'' + 2λx' + (λ² + ω²)x = 0) released one unit from its rest point, seen from the target.
    /// It starts at 0 (with speed λ), peaks at 1 + e^(−λt)·|cos ωt| ≈ 1.288 where tan ωt = −λ/ω
    /// (t = (π − atan(λ/ω))/ω ≈ 0.194; at t = 2/9 it is 1 + e^(−4/3)), dips to about 1 − e^(−8/3) ≈ 0.93 near
    /// t = 4/9, and because ω·1 = 4.5π is an odd multiple of π/2 the cosine is 0 at t = 1, so the curve lands exactly
    /// on 1 there (the remaining envelope e^(−6) ≈ 0.25 % only scales a zero); it also passes through 1 at
    /// t = 1/9, 1/3, 5/9, 7/9.
    /// </summary>
    private static float SpringCurve(float t) =>
        (float)(1.0 - Math.Exp(-SpringDecay * t) * Math.Cos(SpringFrequency * t));
}
