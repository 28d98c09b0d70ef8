/*
 * Turns the boxes of SafeArea.Rectangles() into indented JSON, in the order that method lists
 * them. Each x and y is a box's bottom-left corner in canvas pixels, so a centred control appears
 * by its corner, not its centre.
 */
using System.Text.Json;

namespace Scrivolo.Screens;

/// <summary>The covered parts of the canvas as the level tools read them: one JSON array of named boxes.</summary>
public static class SafeAreaReport
{
    public static int Run(TextWriter output)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var (name, box) in SafeArea.Rectangles())
            {
                writer.WriteStartObject();
                writer.WriteString("name", name);
                writer.WriteNumber("x", box.X);
                writer.WriteNumber("y", box.Y);
                writer.WriteNumber("width", box.Width);
                writer.WriteNumber("height", box.Height);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        // Read only after the using block: disposing the JSON writer flushes what it still holds
        // into the buffer, and reading earlier could cut the array short.
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        return 0;
    }
}
