/*
 * Checks how GestureIO turns gesture XML into names, points and normalised gestures. Read looks at
 * the raw points and the name as they come from the document, while the other tests go through the
 * calls that return a whole Gesture, from a string, a reader or a file. Faulty input must end in a
 * GestureFileException, and the reader handed in must be closed whether or not the read succeeds.
 */
using System.Text;
using System.Xml;
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class GestureFileReadTests
{
    /// <summary>
    /// Gives the points before normalising, so their coordinates and stroke numbers can be compared
    /// with the XML.
    /// </summary>
    private static Point[] Read(string xml, out string name) => GestureIO.ReadPoints(XmlReader.Create(new StringReader(xml)), out name);

    /// <summary>
    /// The name goes in as it is, without escaping, so it must be valid inside an XML attribute.
    /// </summary>
    private static string Document(string name, string body = "") => $"<Gesture Name=\"{name}\">{body}</Gesture>";

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a~b~c", "a~b")]
    [InlineData("five_point_star~03", "five point star")]
    [InlineData("snake_case", "snake case")]
    [InlineData("circle~", "circle")]
    [InlineData("~07", "")]
    [InlineData("a_b~c_d", "a b")]
    public void The_class_name_drops_the_last_tilde_suffix_then_turns_underscores_into_spaces(string attribute, string expected)
    {
        // Only the last tilde cuts, so a~b~c keeps a~b. An underscore in the suffix goes with it:
        // a_b~c_d becomes "a b". A name that is all suffix becomes empty.
        Assert.Equal(expected, GestureIO.ReadGestureFromXML(Document(attribute)).Name);
    }

    [Fact]
    public void Without_a_gesture_element_the_name_is_empty_and_a_later_gesture_element_replaces_the_name()
    {
        Read("<Strokes><Stroke><Point X=\"1\" Y=\"2\"/></Stroke></Strokes>", out string none);
        Read("<Root><Gesture Name=\"first\"/><Gesture Name=\"second\"/></Root>", out string later);

        Assert.Equal("", none);
        Assert.Equal("second", later);
    }

    [Fact]
    public void Stroke_elements_number_the_points_that_follow_them_whatever_the_nesting()
    {
        const string xml = """
            <Gesture Name="g">
              <Point X="1" Y="1"/>
              <Stroke/>
              <Stroke></Stroke>
              <Point X="2" Y="2" T="5" Pressure="0.3" Extra="x"/>
              <Group><Stroke><Other><Point X="3" Y="3"/></Other></Stroke></Group>
              <stroke/><point X="9" Y="9"/><POINT X="9" Y="9"/>
              <Point Y="4" X="4"/>
            </Gesture>
            """;

        // The number starts at -1 and goes up by one at each Stroke element, even an empty one, so
        // the second point gets 1. Closing a stroke does not take it back: the last point stands
        // outside the group and still gets 2. Element names are case-sensitive, so stroke, point
        // and POINT count for nothing.
        Point[] points = Read(xml, out _);

        Assert.Equal([-1, 1, 2, 2], points.Select(p => p.StrokeID));
        Assert.Equal([1f, 2f, 3f, 4f], points.Select(p => p.X));
        Assert.Equal([1f, 2f, 3f, 4f], points.Select(p => p.Y));
    }

    [Fact]
    public void The_gesture_read_is_the_normalised_cloud_of_the_points_read()
    {
        const string xml = "<Gesture Name=\"v~2\"><Stroke><Point X=\"0\" Y=\"10\"/><Point X=\"5\" Y=\"0\"/><Point X=\"10\" Y=\"10\"/></Stroke></Gesture>";

        Gesture gesture = GestureIO.ReadGestureFromXML(xml);

        Assert.Equal("v", gesture.Name);
        // Reading must add no rounding of its own, so the cloud has to match one built directly
        // from the same points bit for bit.
        Bits.Equal(new Gesture([new(0f, 10f, 0), new(5f, 0f, 0), new(10f, 10f, 0)]).Points, gesture.Points, "cloud");
    }

    [Fact]
    public void A_document_without_points_gives_an_empty_cloud()
    {
        // Having no points is not an error here: the name is kept and the cloud is empty, which
        // Classify then passes over.
        Gesture gesture = GestureIO.ReadGestureFromXML(Document("nothing~01", "<Stroke/>"));

        Assert.Equal("nothing", gesture.Name);
        Assert.Empty(gesture.Points);
    }

    /// <summary>
    /// Missing attributes, bad numbers and broken XML must all surface as the same exception type.
    /// The decimal comma matters because .NET's default number style takes a comma as a group
    /// separator and would read 1,5 as 15. Likewise 1e39 overflows a float to infinity, so a
    /// successful parse is not enough.
    /// </summary>
    public static TheoryData<string, string> Faulty => new()
    {
        { "gesture without Name", "<Gesture><Stroke><Point X=\"1\" Y=\"2\"/></Stroke></Gesture>" },
        { "point without X", Document("g", "<Point Y=\"2\"/>") },
        { "point without Y", Document("g", "<Point X=\"2\"/>") },
        { "coordinate not a number", Document("g", "<Point X=\"abc\" Y=\"2\"/>") },
        { "decimal comma", Document("g", "<Point X=\"1,5\" Y=\"2\"/>") },
        { "empty coordinate", Document("g", "<Point X=\"\" Y=\"2\"/>") },
        { "NaN coordinate", Document("g", "<Point X=\"NaN\" Y=\"2\"/>") },
        { "infinite coordinate", Document("g", "<Point X=\"1\" Y=\"-Infinity\"/>") },
        { "coordinate beyond float range", Document("g", "<Point X=\"1e39\" Y=\"2\"/>") },
        { "unclosed element", "<Gesture Name=\"g\"><Stroke>" },
        { "unescaped quote in name", "<Gesture Name = \"say \"hi\"\"></Gesture>" },
        { "two root elements", "<Gesture Name=\"a\"/><Gesture Name=\"b\"/>" },
        { "empty document", "" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_document_throws_and_closes_the_reader(string fault, string xml)
    {
        // Kept in a variable so that its state can be checked after the failure.
        XmlReader reader = XmlReader.Create(new StringReader(xml));

        var error = Assert.Throws<GestureFileException>(() => GestureIO.ReadGesture(reader));

        Assert.False(string.IsNullOrWhiteSpace(error.Message), fault);
        Assert.Equal(ReadState.Closed, reader.ReadState);
        // The same document must fail in the same way when it is passed as a string.
        Assert.Throws<GestureFileException>(() => GestureIO.ReadGestureFromXML(xml));
    }

    [Fact]
    public void A_successful_read_closes_the_reader()
    {
        XmlReader reader = XmlReader.Create(new StringReader(Document("g", "<Point X=\"1\" Y=\"2\"/>")));

        GestureIO.ReadGesture(reader);

        Assert.Equal(ReadState.Closed, reader.ReadState);
    }

    [Fact]
    public void A_missing_coordinate_is_reported_with_its_line()
    {
        // The line breaks put the incomplete point on the third line. The message must give both
        // the line and the missing attribute.
        var error = Assert.Throws<GestureFileException>(() => GestureIO.ReadGestureFromXML("<Gesture Name=\"g\">\n<Stroke>\n<Point X=\"1\"/>\n</Stroke>\n</Gesture>"));

        Assert.Contains("line 3", error.Message);
        Assert.Contains("Y", error.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_is_read_as_utf8_with_or_without_a_byte_order_mark(bool byteOrderMark)
    {
        using var folder = new TempFolder();
        string path = folder.File("g.xml");
        // The accented letters take two bytes each in UTF-8, so reading the file in another
        // encoding would spoil the name. The flag decides whether a byte order mark is written in
        // front, which must not upset the XML parser.
        File.WriteAllText(path, Document("cœur_brisé~01", "<Stroke><Point X=\"0\" Y=\"0\"/><Point X=\"1\" Y=\"1\"/></Stroke>"), new UTF8Encoding(byteOrderMark));

        Gesture gesture = GestureIO.ReadGestureFromFile(path);

        Assert.Equal("cœur brisé", gesture.Name);
        // The file holds two points only; normalising resamples them to the full number.
        Assert.Equal(Gesture.SAMPLING_RESOLUTION, gesture.Points.Length);
    }
}
