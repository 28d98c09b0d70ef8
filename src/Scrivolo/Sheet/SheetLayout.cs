/*
 * Draws a list of level shots onto one new bitmap, which the caller receives and must dispose.
 * Compose derives the cell and sheet sizes from the canvas size and the step, then walks the shots
 * in list order, filling rows from left to right. For each shot it paints the label, the three
 * pictures with their overlays and, if there is a problem, a frame. The shots are only read, so
 * they must stay undisposed until Compose returns.
 */
using Scrivolo.Engine;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>
/// Lays the levels out in rows: each cell is the level's number and template over three pictures (before, hint,
/// after) at 1/step of the canvas size, the target region outlined on each, the counting band shaded on the last and
/// the parts the game screen's controls cover shaded on the first.
/// </summary>
internal static class SheetLayout
{
    private const int Columns = 4;
    private const int Gap = 6;
    private const int Pad = 18;
    private const int LabelHeight = 36;
    private const float LabelSize = 22f;

    private static readonly SKColor Paper = new(0x2b, 0x24, 0x30);
    private static readonly SKColor Ink = SKColors.White;
    private static readonly SKColor Trouble = new(0xff, 0x6b, 0x5b);
    private static readonly SKColor Outline = new(0xff, 0xe0, 0x66);
    private static readonly SKColor Covered = new(0xff, 0x40, 0x40, 0x70);

    public static SKBitmap Compose(IReadOnlyList<LevelShot> shots, CanvasSize canvas, int step, IReadOnlyList<SKRect> covered)
    {
        // The step must be above zero. Thumbnail sizes drop their fraction: a canvas 1000 pixels
        // wide at step 3 gives 333.
        var scale = 1f / step;
        var thumbWidth = (int)(canvas.Width * scale);
        var thumbHeight = (int)(canvas.Height * scale);
        var cellWidth = 3 * thumbWidth + 2 * Gap;
        var cellHeight = LabelHeight + thumbHeight;
        // A step of 1 or 2 makes large thumbnails, so a row then holds at most two cells. The
        // inner Max keeps the column count at one or more for an empty list, as the next line
        // divides by it. Five shots at step 4 give 4 columns and (5 + 3) / 4 = 2 rows.
        var columns = Math.Min(step > 2 ? Columns : 2, Math.Max(shots.Count, 1));
        var rows = (shots.Count + columns - 1) / columns;
        var bitmap = new SKBitmap(new SKImageInfo(Pad + columns * (cellWidth + Pad), Pad + Math.Max(rows, 1) * (cellHeight + Pad)));
        using var sheet = new SKCanvas(bitmap);
        sheet.Clear(Paper);
        using var font = new SKFont(SKTypeface.Default, LabelSize) { Edging = SKFontEdging.Antialias };
        using var text = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Outline, PathEffect = SKPathEffect.CreateDash([8f, 5f], 0f) };
        using var frame = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Trouble };
        using var shade = new SKPaint { Style = SKPaintStyle.Fill, Color = Covered };
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            float x = Pad + i % columns * (cellWidth + Pad);
            float y = Pad + i / columns * (cellHeight + Pad);
            text.Color = shot.Problem is null ? Ink : Trouble;
            var label = $"{shot.Position.ShortLabel}  {shot.Template}" + (shot.Problem is null ? "" : $"  {shot.Problem}");
            // DrawText takes the baseline, not the top, so the text is moved down by its own size
            // to stay inside the label strip.
            sheet.DrawText(label, x, y + LabelSize, SKTextAlign.Left, font, text);
            SKBitmap[] pictures = [shot.Before, shot.Hint, shot.After];
            for (var k = 0; k < pictures.Length; k++)
            {
                var place = SKRect.Create(x + k * (thumbWidth + Gap), y + LabelHeight, thumbWidth, thumbHeight);
                using (var image = SKImage.FromBitmap(pictures[k]))
                    sheet.DrawImage(image, place, sampling);
                if (k == 0)
                    foreach (var area in covered)
                        sheet.DrawRect(new SKRect(place.Left + area.Left * scale, place.Top + area.Top * scale,
                            place.Left + area.Right * scale, place.Top + area.Bottom * scale), shade);
                if (k == pictures.Length - 1 && shot.Band is { } band)
                {
                    // The mask is smaller than the canvas; stretching it to the whole thumbnail
                    // lines it up at any step.
                    using var mask = SKImage.FromBitmap(band);
                    sheet.DrawImage(mask, place, new SKSamplingOptions(SKFilterMode.Nearest));
                }
                if (shot.Target is { } target)
                {
                    // The clip keeps an outline that reaches past the canvas off the neighbouring
                    // pictures; Restore must lift it before anything else is drawn.
                    sheet.Save();
                    sheet.ClipRect(place);
                    sheet.DrawRect(new SKRect(place.Left + target.Left * scale, place.Top + target.Top * scale,
                        place.Left + target.Right * scale, place.Top + target.Bottom * scale), edge);
                    sheet.Restore();
                }
            }
            if (shot.Problem is not null)
                sheet.DrawRect(SKRect.Create(x - 4, y - 4, cellWidth + 8, cellHeight + 8), frame);
        }
        return bitmap;
    }
}
