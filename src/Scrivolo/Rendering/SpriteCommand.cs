using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Window;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Where a picture's texture goes on the canvas when it holds only part of the picture (<see cref="PictureCrop"/>)
/// and the picture is drawn filled to <c>fill</c> from its left: the part's offset inside the picture's rectangle
/// becomes the draw's origin, so it turns with the picture about the same corner.
/// </summary>
internal static class SpriteCommand
{
    /// <summary>False when nothing of the picture shows.</summary>
    public static bool TryPlace(in QuadPlacement place, Texture2D texture, PictureCrop crop, float fill, RlColor color, out DrawCommand command)
    {
        command = default;
        var right = MathF.Min(crop.Right, fill);
        if (right <= crop.Left || crop.Height <= 0f)
            return false;
        var shown = (right - crop.Left) / crop.Width;
        // A mirrored picture is drawn upside down, so its top margin is measured from the bottom.
        var top = place.Mirrored ? 1f - crop.Bottom : crop.Top;
        command = new DrawCommand
        {
            Kind = CommandKind.Texture,
            Texture = texture,
            Source = new Rectangle(0, 0, texture.Width * shown, place.Mirrored ? -texture.Height : texture.Height),
            Destination = new Rectangle(place.Anchor.X, place.Anchor.Y, place.Width * (right - crop.Left), place.Height * crop.Height),
            Origin = new Vector2(-place.Width * crop.Left, -place.Height * top),
            Rotation = place.RotationDegrees,
            Color = color,
        };
        return true;
    }
}
