using Raylib_cs;

namespace Scrivolo.Desktop.Window;

/// <summary>Saves the canvas render texture as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Writes the PNG; returns null, or one sentence saying why it could not.</summary>
    public static string? Save(RenderTexture2D target, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The folder for the screenshot \"{path}\" could not be made: {e.Message}";
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, path) ? null : $"The screenshot could not be written to \"{path}\".";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
