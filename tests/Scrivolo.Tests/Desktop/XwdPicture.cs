/*
 * Turns a dump's bytes into an opaque RGBA bitmap: Read checks the header, finds where the pixels
 * start, assembles each pixel into one number, and Channel cuts the three colours out of it by the
 * header's masks. Unsupported or truncated dumps raise InvalidDataException.
 */
using System.Buffers.Binary;
using System.Numerics;
using SkiaSharp;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// Reads the window dumps that xwd writes (X Window Dump, version 7) on a true-colour display of 24 or 32 bits a
/// pixel, which is what Xvfb and every desktop today offer.
/// </summary>
internal static class XwdPicture
{
    private const int HeaderFields = 25;
    private const int ColourEntryBytes = 12;

    public static SKBitmap Read(byte[] dump)
    {
        if (dump.Length < HeaderFields * 4)
            throw new InvalidDataException($"A window dump of {dump.Length} bytes is too short for its header.");
        // Header fields are big-endian 32-bit words whatever the pixel order; field 5 sits at byte
        // 20.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var (version, format, width, height) = (Field(1), Field(2), (int)Field(4), (int)Field(5));
        var (lsbFirst, bitsPerPixel, bytesPerLine) = (Field(7) == 0, (int)Field(11), (int)Field(12));
        var masks = new[] { Field(14), Field(15), Field(16) };
        var colours = (int)Field(19);
        const uint zPixmap = 2;
        if (version != 7 || format != zPixmap || bitsPerPixel is not (24 or 32))
            throw new InvalidDataException($"Only true-colour dumps of version 7 are read, not version {version}, format {format} at {bitsPerPixel} bits a pixel.");
        // The header's own size is used because the window's name follows the fixed fields; the
        // colour table comes next, even on true-colour displays.
        var start = headerSize + colours * ColourEntryBytes;
        // Widened to long so that a huge height can't overflow the product and pass.
        if (start + (long)bytesPerLine * height > dump.Length)
            throw new InvalidDataException($"The dump of {width} × {height} pixels ends early.");
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var bytesPerPixel = bitsPerPixel / 8;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows are found by bytesPerLine, as they may be padded beyond their pixels.
                var at = dump.AsSpan(start + y * bytesPerLine + x * bytesPerPixel, bytesPerPixel);
                uint pixel = 0;
                // Bytes 10 20 30 (hex) become 302010 when the least significant comes first,
                // otherwise 102030.
                for (var i = 0; i < bytesPerPixel; i++)
                    pixel |= (uint)at[lsbFirst ? i : bytesPerPixel - 1 - i] << (8 * i);
                bitmap.SetPixel(x, y, new SKColor(Channel(pixel, masks[0]), Channel(pixel, masks[1]), Channel(pixel, masks[2])));
            }
        }
        return bitmap;
    }

    // The channel's bits, wherever its mask puts them, scaled to 0–255.
    private static byte Channel(uint pixel, uint mask)
    {
        // An empty mask would make max zero and the division below fail.
        if (mask == 0)
            return 0;
        var shift = BitOperations.TrailingZeroCount(mask);
        // Mask FF00 gives shift 8 and max 255; a five-bit mask gives max 31, so 31 scales to 255.
        var max = mask >> shift;
        return (byte)(((pixel & mask) >> shift) * 255 / max);
    }
}
