/*
 * Compares floats, points and recognizer results in tests, with the array and result versions
 * passing their floats to the first one, so that a failure names the exact value that differs.
 */
using Scrivolo.Recognizer;

namespace Scrivolo.Tests.Recognizer;

/// <summary>Exact comparisons: equal bit patterns, so −0 differs from 0 and every rounding difference shows.</summary>
internal static class Bits
{
    internal static void Equal(float expected, float actual, string what)
    {
        // Comparing the bits as integers also makes a NaN equal to the same NaN, which == would
        // not.
        if (BitConverter.SingleToInt32Bits(expected) != BitConverter.SingleToInt32Bits(actual))
        {
            throw new Xunit.Sdk.XunitException($"{what}: expected {expected:R}, got {actual:R}");
        }
    }

    internal static void Equal(Point[] expected, Point[] actual, string what)
    {
        // Lengths are compared first, so the loop can't run past the end of the shorter array.
        Xunit.Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Equal(expected[i].X, actual[i].X, $"{what} point {i} X");
            Equal(expected[i].Y, actual[i].Y, $"{what} point {i} Y");
            Xunit.Assert.Equal(expected[i].StrokeID, actual[i].StrokeID);
        }
    }

    internal static void Equal(Result expected, Result actual, string what)
    {
        Xunit.Assert.Equal(expected.GestureClass, actual.GestureClass);
        Equal(expected.Score, actual.Score, what + " score");
    }
}
