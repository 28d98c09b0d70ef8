using Scrivolo.Engine.Tweening;
using Xunit;

namespace Scrivolo.Tests.Engine.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_continuous_including_at_its_ends(Ease ease)
    {
        // The exact ends must not be a clamp hiding a jump: just inside them the curve is already there.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -1e-2f, 1e-2f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 1f - 1e-2f, 1f + 1e-2f);
        // No jumps between pieces (bounce arcs, in-out halves): the steepest curve here moves under 0.03 per 1/1000.
        var previous = Easing.Evaluate(ease, 0f);
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(ease, i / 1000f);
            Assert.True(MathF.Abs(value - previous) < 0.03f, $"{ease} jumps by {value - previous} near t = {i / 1000f}.");
            previous = value;
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Time_outside_0_to_1_is_clamped(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    /// <summary>Expected values worked out by hand from each curve's definition (see the comments).</summary>
    public static TheoryData<Ease, float, double> Midpoints()
    {
        const double s = 1.70158;          // back overshoot
        const double s2 = 1.70158 * 1.525; // back in-out overshoot
        const double bounceIn05 = 1.0 - 0.765625;
        return new TheoryData<Ease, float, double>
        {
            { Ease.Linear, 0.3f, 0.3 },
            { Ease.EaseInQuad, 0.5f, 0.25 },                 // t²
            { Ease.EaseOutQuad, 0.5f, 0.75 },                // 1 − (1 − t)²
            { Ease.EaseInOutQuad, 0.25f, 0.125 },            // 2t²
            { Ease.EaseInOutQuad, 0.5f, 0.5 },
            { Ease.EaseInOutQuad, 0.75f, 0.875 },            // 1 − 2(1 − t)²
            { Ease.EaseInCubic, 0.5f, 0.125 },               // t³
            { Ease.EaseOutCubic, 0.5f, 0.875 },              // 1 − (1 − t)³
            { Ease.EaseInOutCubic, 0.25f, 0.0625 },          // 4t³
            { Ease.EaseInOutCubic, 0.75f, 0.9375 },          // 1 − 4(1 − t)³
            { Ease.EaseInSine, 0.5f, 1 - Math.Cos(Math.PI / 4) },
            { Ease.EaseOutSine, 0.5f, Math.Sin(Math.PI / 4) },
            { Ease.EaseInOutSine, 0.25f, (1 - Math.Cos(Math.PI / 4)) / 2 },
            { Ease.EaseInBack, 0.5f, (s + 1) * 0.125 - s * 0.25 },          // (s+1)t³ − s t² = −0.0876975
            { Ease.EaseOutBack, 0.5f, 1 - ((s + 1) * 0.125 - s * 0.25) },   // 1.0876975
            { Ease.EaseInOutBack, 0.25f, 0.25 * ((s2 + 1) * 0.5 - s2) / 2 }, // in(2t)/2 with s2
            { Ease.EaseInOutBack, 0.5f, 0.5 },
            // Bounce: 7.5625 = 2.75²; the first fall reaches 1 at t = 1/2.75; arcs of depth 1/4, 1/16, 1/64 centred at
            // 1.5/2.75, 2.25/2.75, 2.625/2.75.
            { Ease.EaseOutBounce, 0.2f, 7.5625 * 0.04 },
            { Ease.EaseOutBounce, 1f / 2.75f, 1.0 },
            { Ease.EaseOutBounce, 0.5f, 0.765625 },          // 7.5625·(0.5 − 1.5/2.75)² + 3/4 = 1/64 + 3/4
            { Ease.EaseOutBounce, 1.5f / 2.75f, 0.75 },      // bottom of the second arc
            { Ease.EaseOutBounce, 2.25f / 2.75f, 0.9375 },   // bottom of the third
            { Ease.EaseOutBounce, 2.625f / 2.75f, 0.984375 },// bottom of the fourth
            { Ease.EaseInBounce, 0.5f, bounceIn05 },         // 1 − out(1 − t)
            { Ease.EaseInOutBounce, 0.25f, bounceIn05 / 2 }, // (1 − out(1 − 2t)) / 2
            { Ease.EaseInOutBounce, 0.5f, 0.5 },
            { Ease.EaseInOutBounce, 0.75f, (1 + 0.765625) / 2 },
            // Spring 1 − e^(−6t)·cos(4.5πt): on 1 where the cosine is 0 (t = 1/9, 1/3), peaks where it is −1 (t = 2/9),
            // dips where it is +1 (t = 4/9).
            { Ease.Spring, 1f / 9f, 1.0 },
            { Ease.Spring, 1f / 3f, 1.0 },
            { Ease.Spring, 2f / 9f, 1 + Math.Exp(-12.0 / 9) },
            { Ease.Spring, 4f / 9f, 1 - Math.Exp(-24.0 / 9) },
        };
    }

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Curves_pass_through_points_derived_from_their_formulas(Ease ease, float t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4);

    [Fact]
    public void Back_overshoots_by_ten_percent()
    {
        float min = 0f, max = 0f;
        for (var i = 0; i <= 10000; i++)
        {
            min = MathF.Min(min, Easing.Evaluate(Ease.EaseInBack, i / 10000f));
            max = MathF.Max(max, Easing.Evaluate(Ease.EaseOutBack, i / 10000f));
        }
        Assert.Equal(-0.1, min, 1e-3);
        Assert.Equal(1.1, max, 1e-3);
    }

    [Fact]
    public void Spring_overshoots_then_settles_on_1()
    {
        float max = 0f;
        for (var i = 0; i <= 1000; i++)
            max = MathF.Max(max, Easing.Evaluate(Ease.Spring, i / 1000f));
        // The peak of −e^(−λt)cos(ωt) is where its derivative e^(−λt)(λ cos ωt + ω sin ωt) vanishes: tan ωt = −λ/ω.
        const double lambda = 6, omega = 4.5 * Math.PI;
        var peakTime = (Math.PI - Math.Atan(lambda / omega)) / omega;
        Assert.Equal(1 - Math.Exp(-lambda * peakTime) * Math.Cos(omega * peakTime), max, 1e-3);
        Assert.InRange(max, 1.28f, 1.29f);
        // Over the last tenth it stays within the decayed envelope e^(−5.4) of 1.
        for (var i = 900; i <= 1000; i++)
            Assert.InRange(Easing.Evaluate(Ease.Spring, i / 1000f), 1f - 0.0046f, 1f + 0.0046f);
    }

    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeOutBounce", Ease.EaseOutBounce)]
    [InlineData("easeInOutBounce", Ease.EaseInOutBounce)]
    [InlineData("easeOutCubic", Ease.EaseOutCubic)]
    [InlineData("spring", Ease.Spring)]
    [InlineData("EaseOutBack", Ease.EaseOutBack)]
    [InlineData("EASEINQUAD", Ease.EaseInQuad)]
    [InlineData(" easeInOutQuad ", Ease.EaseInOutQuad)]
    public void Parse_reads_enum_and_scene_file_names(string name, Ease expected)
    {
        Assert.Equal(expected, Easing.Parse(name));
        Assert.True(Easing.TryParse(name, out var parsed));
        Assert.Equal(expected, parsed);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Parse_reads_every_lower_camel_name(Ease ease)
    {
        var name = ease.ToString();
        Assert.Equal(ease, Easing.Parse(char.ToLowerInvariant(name[0]) + name[1..]));
    }

    [Fact]
    public void Parse_rejects_an_unknown_name_naming_it()
    {
        var error = Assert.Throws<FormatException>(() => Easing.Parse("wobble"));
        Assert.Equal("\"wobble\" is not the name of an ease.", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("easeOut")]
    [InlineData(null)]
    public void TryParse_rejects_non_names(string? name) => Assert.False(Easing.TryParse(name, out _));
}
