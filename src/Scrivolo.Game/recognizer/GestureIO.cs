using System.Globalization;
using System.Text;
using System.Xml;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Recognizer;

/// <summary>Reads and writes gesture documents: one Gesture element, Stroke elements, Point elements.</summary>
public static class GestureIO
{
    /// <summary>The largest template file read from the data folder: a drawn template takes some kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public static Gesture ReadGestureFromXML(string xml)
    {
        ArgumentNullException.ThrowIfNull(xml);
        return ReadGesture(XmlReader.Create(new StringReader(xml), new XmlReaderSettings { CloseInput = true }));
    }

    public static Gesture ReadGestureFromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return ReadGesture(XmlReader.Create(new StreamReader(AtomicFile.OpenRead(path), Encoding.UTF8), new XmlReaderSettings { CloseInput = true }));
    }

    /// <summary>
    /// Reads the element start tags in document order, whatever their nesting, and closes the reader, also on failure.
    /// Throws <see cref="GestureFileException"/> for a malformed document, a Gesture without Name, a Point without
    /// X or Y, or a coordinate that is not a finite number.
    /// </summary>
    public static Gesture ReadGesture(XmlReader reader)
    {
        Point[] points = ReadPoints(reader, out string name);
        return new Gesture(points, name);
    }

    /// <summary>The raw points and the class name of a document; closes the reader.</summary>
    internal static Point[] ReadPoints(XmlReader reader, out string name)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var points = new List<Point>();
        name = "";
        int strokeId = -1;
        try
        {
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                switch (reader.Name)
                {
                    case "Gesture":
                        name = ClassName(RequiredAttribute(reader, "Name"));
                        break;
                    case "Stroke":
                        strokeId++;
                        break;
                    case "Point":
                        points.Add(new Point(Coordinate(reader, "X"), Coordinate(reader, "Y"), strokeId));
                        break;
                }
            }
        }
        catch (XmlException e)
        {
            throw new GestureFileException($"Gesture document is not well-formed: {e.Message}", e);
        }
        finally
        {
            reader.Close();
        }

        return [.. points];
    }

    /// <summary>
    /// Writes the raw points under the name into a new file, one Stroke element per run of equal stroke numbers. A
    /// recorded template is never overwritten: an existing file of that name is kept and <see cref="IOException"/>
    /// thrown. The name is escaped; a name with a character XML cannot hold, or a coordinate that is not finite, is
    /// refused before any file is touched, so every file written reads back.
    /// </summary>
    public static void WriteGesture(Point[] points, string gestureName, string fileName)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(gestureName);
        ArgumentNullException.ThrowIfNull(fileName);
        string text = GestureText(points, gestureName);
        AtomicFile.CreateNewText(fileName, text);
    }

    internal static string GestureText(Point[] points, string gestureName)
    {
        string nl = Environment.NewLine;
        var text = new StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>").Append(nl);
        text.Append("<Gesture Name = \"").Append(EscapeAttribute(gestureName)).Append("\">").Append(nl);
        int strokeId = -1;
        bool strokeOpen = false;
        foreach (Point p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw new ArgumentException("Every coordinate written must be a finite number.", nameof(points));
            }

            if (p.StrokeID != strokeId)
            {
                if (strokeOpen)
                {
                    text.Append("\t</Stroke>").Append(nl);
                }

                text.Append("\t<Stroke>").Append(nl);
                strokeOpen = true;
                strokeId = p.StrokeID;
            }

            text.Append("\t\t<Point X = \"").Append(Number(p.X)).Append("\" Y = \"").Append(Number(p.Y))
                .Append("\" T = \"0\" Pressure = \"0\" />").Append(nl);
        }

        if (strokeOpen)
        {
            text.Append("\t</Stroke>").Append(nl);
        }

        text.Append("</Gesture>").Append(nl);
        return text.ToString();
    }

    /// <summary>Class name of a template name: cut from the last "~", then "_" becomes a space.</summary>
    internal static string ClassName(string name)
    {
        int tilde = name.LastIndexOf('~');
        if (tilde >= 0)
        {
            name = name[..tilde];
        }

        return name.Replace('_', ' ');
    }

    // Shortest text that reads back to the same float, with "." whatever the machine's culture.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string EscapeAttribute(string value)
    {
        var escaped = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && XmlConvert.IsXmlSurrogatePair(value[i + 1], c))
            {
                escaped.Append(c).Append(value[++i]);
                continue;
            }

            if (!XmlConvert.IsXmlChar(c))
            {
                throw new ArgumentException($"A gesture name cannot hold the character U+{(int)c:X4}.", "gestureName");
            }

            switch (c)
            {
                case '&': escaped.Append("&amp;"); break;
                case '<': escaped.Append("&lt;"); break;
                case '>': escaped.Append("&gt;"); break;
                case '"': escaped.Append("&quot;"); break;
                // Character references, so attribute normalisation keeps them rather than turning them into spaces.
                case '\t': escaped.Append("&#9;"); break;
                case '\n': escaped.Append("&#10;"); break;
                case '\r': escaped.Append("&#13;"); break;
                default: escaped.Append(c); break;
            }
        }

        return escaped.ToString();
    }

    private static string RequiredAttribute(XmlReader reader, string attribute) =>
        reader.GetAttribute(attribute) ?? throw Error(reader, $"{reader.Name} element without a {attribute} attribute.");

    private static float Coordinate(XmlReader reader, string attribute)
    {
        string text = RequiredAttribute(reader, attribute);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            throw Error(reader, $"Point {attribute} \"{text}\" is not a finite number.");
        }

        return value;
    }

    private static GestureFileException Error(XmlReader reader, string message) =>
        new(reader is IXmlLineInfo info && info.HasLineInfo() ? $"Gesture document line {info.LineNumber}: {message}" : message);
}
