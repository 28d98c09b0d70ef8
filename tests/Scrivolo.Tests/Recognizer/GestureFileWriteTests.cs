/*
 * Pins down the XML that GestureIO.WriteGesture produces, character by character, and checks that
 * reading it back restores points and name. xUnit builds a new instance of the class for each test
 * case, so the folder field gives each case an empty directory of its own, which Dispose removes
 * afterwards. The layout tests go through Write and compare whole files built by Lines. The others
 * call WriteGesture themselves, to look at raw bytes, to read back through GestureIO or to provoke
 * a refusal.
 */
using System.Globalization;
using System.Text;
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class GestureFileWriteTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every line gets the platform's line break, the last one too, so the writer must also end the
    /// file with a break.
    /// </summary>
    private static string Lines(params string[] lines) => string.Concat(lines.Select(line => line + Environment.NewLine));

    /// <summary>
    /// Good for one call per test: the path is fixed to g.xml, and WriteGesture throws IOException
    /// when its target exists.
    /// </summary>
    private string Write(Point[] points, string name)
    {
        string path = folder.File("g.xml");
        GestureIO.WriteGesture(points, name, path);
        // ReadAllText drops a byte order mark while decoding, so a test that uses this helper
        // cannot notice one.
        return File.ReadAllText(path, Encoding.UTF8);
    }

    /// <summary>
    /// The points carry no time or pressure, yet the format has both attributes, written as 0.
    /// Numbers take their shortest form: 300 without decimals, 0.1 without the digits a conversion
    /// to double would add.
    /// </summary>
    [Fact]
    public void A_one_stroke_two_point_gesture_is_seven_lines()
    {
        Assert.Equal(
            Lines(
                "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>",
                "<Gesture Name = \"line~01\">",
                "\t<Stroke>",
                "\t\t<Point X = \"1.5\" Y = \"-2.25\" T = \"0\" Pressure = \"0\" />",
                "\t\t<Point X = \"300\" Y = \"0.1\" T = \"0\" Pressure = \"0\" />",
                "\t</Stroke>",
                "</Gesture>"),
            Write([new(1.5f, -2.25f, 0), new(300f, 0.1f, 0)], "line~01"));
    }

    /// <summary>
    /// Stroke numbers are not written themselves. The change from 0 to 1 shows only as one element
    /// closing and the next opening.
    /// </summary>
    [Fact]
    public void Stroke_numbers_0_0_1_give_two_stroke_elements_the_first_with_two_points()
    {
        Assert.Equal(
            Lines(
                "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>",
                "<Gesture Name = \"x\">",
                "\t<Stroke>",
                "\t\t<Point X = \"1\" Y = \"2\" T = \"0\" Pressure = \"0\" />",
                "\t\t<Point X = \"3\" Y = \"4\" T = \"0\" Pressure = \"0\" />",
                "\t</Stroke>",
                "\t<Stroke>",
                "\t\t<Point X = \"5\" Y = \"6\" T = \"0\" Pressure = \"0\" />",
                "\t</Stroke>",
                "</Gesture>"),
            Write([new(1f, 2f, 0), new(3f, 4f, 0), new(5f, 6f, 1)], "x"));
    }

    [Fact]
    public void An_empty_point_list_gives_no_stroke_element()
    {
        Assert.Equal(
            Lines("<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>", "<Gesture Name = \"empty\">", "</Gesture>"),
            Write([], "empty"));
    }

    /// <summary>
    /// The loose point keeps its two-tab indent although no element surrounds it; the first Stroke
    /// opens when the number moves from -1 to 0.
    /// </summary>
    [Fact]
    public void Points_numbered_minus_one_are_written_outside_any_stroke()
    {
        Assert.Equal(
            Lines(
                "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>",
                "<Gesture Name = \"loose\">",
                "\t\t<Point X = \"7\" Y = \"8\" T = \"0\" Pressure = \"0\" />",
                "\t<Stroke>",
                "\t\t<Point X = \"9\" Y = \"10\" T = \"0\" Pressure = \"0\" />",
                "\t</Stroke>",
                "</Gesture>"),
            Write([new(7f, 8f, -1), new(9f, 10f, 0)], "loose"));
    }

    [Fact]
    public void The_file_is_utf8_without_a_byte_order_mark_and_never_replaces_an_existing_one()
    {
        string path = folder.File("g.xml");
        string recorded = folder.File("recorded.xml");
        // Known content that an overwrite, a truncation or an append would alter, which the
        // comparison after the refused write would show.
        File.WriteAllText(recorded, new string('#', 5000));

        GestureIO.WriteGesture([new(1f, 2f, 0), new(3f, 4f, 0)], "cœur", path);
        Assert.Throws<IOException>(() => GestureIO.WriteGesture([new(1f, 2f, 0), new(3f, 4f, 0)], "cœur", recorded));

        // Raw bytes are needed because decoding can hide the mark: with one, the first byte would
        // be 0xEF instead of '<'.
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal((byte)'<', bytes[0]);
        Assert.DoesNotContain("#", Encoding.UTF8.GetString(bytes));
        Assert.Contains("Name = \"cœur\"", Encoding.UTF8.GetString(bytes));
        Assert.Equal(new string('#', 5000), File.ReadAllText(recorded));
        // The full listing also rules out a leftover temporary file. GetFiles promises no order,
        // hence the sort.
        Assert.Equal(["g.xml", "recorded.xml"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Numbers_use_a_point_whatever_the_culture()
    {
        // The culture belongs to the thread, which may go on to run other tests, so the finally
        // block has to put it back even when an assertion fails.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.5 as "1,5". The file is also read back under this culture, so
            // parsing is covered as well as formatting.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            string path = folder.File("g.xml");
            GestureIO.WriteGesture([new(1.5f, -0.25f, 0), new(2f, 3f, 0)], "comma", path);

            Assert.Contains("X = \"1.5\" Y = \"-0.25\"", File.ReadAllText(path));
            Bits.Equal([new(1.5f, -0.25f, 0), new(2f, 3f, 0)], GestureIO.ReadPoints(System.Xml.XmlReader.Create(path), out _), "read back");
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Reading_back_gives_the_same_points_stroke_numbers_and_name()
    {
        // Values that careless formatting loses: negative zero, the smallest subnormal, both ends
        // of the finite range, and fractions such as 1/3 that need all their digits. The stroke
        // numbers 0, 0, 1, 1, 2 must come back from the grouping alone.
        Point[] points =
        [
            new(0.1f, -0.0f, 0), new(1e-7f, float.Epsilon, 0), new(123456.79f, -987.654f, 1),
            new(float.MaxValue, -float.MaxValue, 1), new(1f / 3f, MathF.PI, 2),
        ];
        string path = folder.File("g.xml");
        GestureIO.WriteGesture(points, "round trip", path);

        // ReadPoints is used because it returns the raw coordinates; a Gesture would hold the
        // scaled and resampled cloud instead.
        Bits.Equal(points, GestureIO.ReadPoints(System.Xml.XmlReader.Create(path), out string name), "read back");
        Assert.Equal("round trip", name);
    }

    /// <summary>
    /// Tab and line breaks are the subtle case: an XML parser turns them into spaces when they
    /// stand literally in an attribute, so they survive only as character references. The last name
    /// holds a proper surrogate pair, which XML allows.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("a < b > c")]
    [InlineData("fish & chips")]
    [InlineData("it's")]
    [InlineData("tab\there, line\nbreak\r\n")]
    [InlineData("heart \u2764\ufe0f \ud83d\ude00")]
    public void Names_with_xml_special_characters_read_back_unchanged(string name)
    {
        string path = folder.File("g.xml");
        GestureIO.WriteGesture([new(0f, 0f, 0), new(1f, 1f, 0)], name, path);

        Assert.Equal(name, GestureIO.ReadGestureFromFile(path).Name);
    }

    [Theory]
    [InlineData(0x07)]
    [InlineData(0xD83D)]
    [InlineData(0xDE00)]
    [InlineData(0xFFFE)]
    public void A_name_xml_cannot_hold_is_refused_before_the_file_is_touched(int character)
    {
        // The cast yields a single UTF-16 unit, so 0xD83D and 0xDE00 each stand without their
        // other half. Those, the control character 0x07 and 0xFFFE are outside XML's character
        // range, and escaping does not help.
        string name = $"bad {(char)character} name";
        string path = folder.File("g.xml");

        Assert.Throws<ArgumentException>(() => GestureIO.WriteGesture([new(0f, 0f, 0)], name, path));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The bad value sits in the second point, behind a good one, so the whole list has to be
    /// checked before the file is created.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_coordinate_that_is_not_finite_is_refused_before_the_file_is_touched(float bad)
    {
        string path = folder.File("g.xml");

        Assert.Throws<ArgumentException>(() => GestureIO.WriteGesture([new(0f, 0f, 0), new(1f, bad, 0)], "bad", path));
        Assert.False(File.Exists(path));
    }
}
