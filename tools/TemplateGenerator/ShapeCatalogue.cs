/*
 * Supplies the ideal strokes that TemplateSet passes to SimulatedHand, which adds size, place,
 * slant and wobble. A shape's maker runs anew for each sample and picks stroke count, direction or
 * extent at random where the shape allows it. The makers and the hand draw from one seeded Random,
 * so adding, moving or changing a shape that alters the number of draws also alters the templates
 * written after it.
 */
using System.Numerics;

namespace Scrivolo.Tools.TemplateGenerator;

/// <summary>The shapes a player draws in the game, each with the ways of drawing it a hand might choose.</summary>
internal static class ShapeCatalogue
{
    /// <summary>
    /// Segments per curve, giving 97 points. The hand's wobble shifts only the points given here,
    /// so curves waver along their length while cornered shapes keep straight sides.
    /// </summary>
    private const int Detail = 96;

    /// <summary>
    /// Names become file names and must be lower-case letters only; otherwise
    /// TemplateSet.IsGenerated misses the files and a later run leaves them behind.
    /// </summary>
    internal static IReadOnlyList<Shape> All { get; } =
    [
        new("circle", r =>
        {
            float start = Uniform(r, 0f, MathF.Tau);
            // From about 6 degrees short of closing to 14 degrees of overlap, in either direction.
            float sweep = (MathF.Tau + Uniform(r, -0.1f, 0.25f)) * Sign(r);
            return [Curve(t => 0.5f * Polar(start + sweep * t))];
        }),
        new("line", r => [Reversible(r, [new(-0.5f, 0f), new(0.5f, 0f)])]),
        new("arc", r => [Reversible(r, Curve(t => 0.5f * Polar(MathF.PI * t)))]),
        new("triangle", r =>
        {
            Vector2 top = new(0f, 0.45f), right = new(0.5f, -0.4f), left = new(-0.5f, -0.4f);
            return Coin(r) ? [[top, right, left, top]] : [[left, top, right], [left, right]];
        }),
        new("square", r =>
        {
            Vector2 a = new(-0.5f, 0.5f), b = new(0.5f, 0.5f), c = new(0.5f, -0.5f), d = new(-0.5f, -0.5f);
            return Coin(r) ? [Reversible(r, [a, b, c, d, a])] : [[a, b, c], [a, d, c]];
        }),
        new("zigzag", r => [Reversible(r, [.. Enumerable.Range(0, 6).Select(i => new Vector2(-0.5f + i * 0.2f, i % 2 == 0 ? 0.2f : -0.2f))])]),
        new("wave", r => [Reversible(r, Curve(t => new Vector2(t - 0.5f, 0.2f * MathF.Sin(2f * MathF.Tau * t))))]),
        new("spiral", r =>
        {
            float turns = Uniform(r, 2.2f, 2.8f);
            return [Curve(t => 0.5f * t * Polar(turns * MathF.Tau * t))];
        }),
        new("star", r =>
        {
            // Steps of 144 degrees visit every second point of a pentagon; the sixth corner falls
            // on the first and closes the star.
            Vector2[] corners = [.. Enumerable.Range(0, 6).Select(i => 0.5f * Polar(MathF.PI / 2f - 2f * i * MathF.Tau / 5f))];
            return [Reversible(r, corners)];
        }),
        new("heart", r =>
        {
            // Dividing by 32 brings x into -0.5 to 0.5. It starts at the notch (t = 0, y = 5/32)
            // and reaches the bottom tip at t = pi; negative t traces the left half.
            Vector2 Heart(float t) => new Vector2(16f * MathF.Pow(MathF.Sin(t), 3f),
                13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t)) / 32f;
            return Coin(r)
                ? [Curve(t => Heart(MathF.Tau * t))]
                : [Curve(t => Heart(-MathF.PI * t)), Curve(t => Heart(MathF.PI * t))];
        }),
        new("arrow", r =>
        {
            Vector2 tail = new(-0.5f, 0f), tip = new(0.5f, 0f), upper = new(0.25f, 0.22f), lower = new(0.25f, -0.22f);
            return Coin(r) ? [[tail, tip], [upper, tip, lower]] : [[tail, tip], [upper, tip], [lower, tip]];
        }),
        new("cross", r =>
        {
            Vector2[] across = Reversible(r, [new(-0.5f, 0f), new(0.5f, 0f)]);
            Vector2[] down = [new(0f, 0.5f), new(0f, -0.5f)];
            return Coin(r) ? [across, down] : [down, across];
        }),
        new("check", _ => [[new(-0.5f, 0.05f), new(-0.2f, -0.3f), new(0.5f, 0.45f)]]),
        new("loop", r =>
        {
            // Starts and ends at the circle's lowest point, y = 0.05 - 0.3 = -0.25, level with
            // both tails, so they join without a step.
            Vector2[] turn = Curve(t => new Vector2(0f, 0.05f) + 0.3f * Polar(-MathF.PI / 2f + MathF.Tau * t));
            return [Reversible(r, [new(-0.5f, -0.25f), .. turn, new(0.5f, -0.25f)])];
        }),
        new("hook", _ =>
        {
            Vector2[] bend = Curve(t => new Vector2(-0.05f, -0.2f) + 0.25f * Polar(-MathF.PI * t));
            return [[new(0.2f, 0.5f), .. bend]];
        }),
        new("eight", r =>
        {
            float sign = Sign(r);
            return [Curve(t => new Vector2(0.35f * MathF.Sin(2f * sign * MathF.Tau * t), 0.5f * MathF.Sin(sign * MathF.Tau * t)))];
        }),
        new("caret", r => [Reversible(r, [new(-0.5f, -0.4f), new(0f, 0.4f), new(0.5f, -0.4f)])]),
        new("s", r =>
        {
            // Runs from 30 to 270 degrees and ends at (0, 0), where the lower arc starts at 90
            // degrees and bends the other way.
            Vector2[] upper = Curve(t => new Vector2(0f, 0.25f) + 0.25f * Polar(MathF.PI * (1f / 6f + 4f / 3f * t)));
            Vector2[] lower = Curve(t => new Vector2(0f, -0.25f) + 0.25f * Polar(MathF.PI * (1f / 2f - 4f / 3f * t)));
            return [Reversible(r, [.. upper, .. lower])];
        }),
    ];

    private static Vector2 Polar(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>
    /// Both ends are included, t = 0 and t = 1, so closed curves return to their start.
    /// </summary>
    private static Vector2[] Curve(Func<float, Vector2> at) => [.. Enumerable.Range(0, Detail + 1).Select(i => at(i / (float)Detail))];

    private static Vector2[] Reversible(Random r, Vector2[] path) => Coin(r) ? path : [.. path.Reverse()];

    private static bool Coin(Random r) => r.Next(2) == 0;

    private static float Sign(Random r) => Coin(r) ? 1f : -1f;

    private static float Uniform(Random r, float low, float high) => low + (high - low) * r.NextSingle();
}
