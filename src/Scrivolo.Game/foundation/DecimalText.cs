using System.Globalization;

namespace Scrivolo.Foundation;

/// <summary>
/// Small whole numbers as their decimal text, made once each: the lists that show numbers as they scroll ask for
/// them every time a row comes into sight and must not make new strings for it.
/// </summary>
public static class DecimalText
{
    private const int Cached = 1024;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached)
            return value.ToString(CultureInfo.InvariantCulture);
        // A race only makes the same text twice; either copy is right.
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
