using Scrivolo.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Desktop.Rendering;

internal static class RaylibColors
{
    /// <summary>The colour with its alpha multiplied in, as the premultiplied blend mode expects.</summary>
    public static RlColor Premultiplied(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new RlColor(Byte(color.R * a), Byte(color.G * a), Byte(color.B * a), Byte(a));
    }

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
