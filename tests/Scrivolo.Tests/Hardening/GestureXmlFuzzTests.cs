/*
 * Feeds altered gesture documents to GestureIO and accepts two outcomes: a gesture with finite
 * points and a finite score, or a GestureFileException. Samples gives the starting documents and
 * Tokens the XML pieces handed to the fuzzer. The callback judges one input at a time, returning
 * null when the outcome is good and a sentence when it is a fault; the test then writes out the
 * run's description and fails if a fault was recorded.
 */
using System.Text;
using Scrivolo.Recognizer;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

public sealed class GestureXmlFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Tokens =
    [
        "<Gesture Name = \"", "<Gesture>", "</Gesture>", "<Stroke>", "</Stroke>", "<Stroke/>", "<Point X = \"1\" Y = \"2\" />",
        "<Point X=\"\" Y=\"\"/>", "<!DOCTYPE g [<!ENTITY e \"x\">]>", "&e;", "&amp;", "&#0;", "&#xD800;", "<![CDATA[", "]]>",
        "<?xml version=\"1.0\" encoding=\"utf-16\"?>", "<!-- -->", "X", "Y", "Name", "~", "_", "<", ">", "/>", "xmlns=\"u\"",
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Gesture_documents_read_as_a_gesture_or_fail_with_a_gesture_file_error()
    {
        var candidate = new Gesture([new(0, 0, 0), new(10, 5, 0), new(20, 0, 0), new(10, -5, 0)]);
        var file = folder.File("fuzz.xml");
        var inputs = 0;

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader).Run(Samples(), Tokens, bytes =>
        {
            // Most inputs go in as text; every eighth through a file, the way the player's templates are read.
            Gesture gesture;
            try
            {
                // The count goes up before the test, so inputs 1 to 7 are read as text and input 8
                // from the file. The file keeps the raw bytes, while decoding first turns invalid
                // UTF-8 into replacement characters.
                if (++inputs % 8 == 0)
                {
                    File.WriteAllBytes(file, bytes);
                    gesture = GestureIO.ReadGestureFromFile(file);
                }
                else
                {
                    gesture = GestureIO.ReadGestureFromXML(Encoding.UTF8.GetString(bytes));
                }
            }
            catch (GestureFileException)
            {
                return null;
            }
            if (gesture.Points.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
                return "the gesture's cloud holds a number that is not finite";
            var result = PointCloudRecognizer.Classify(candidate, [gesture]);
            return float.IsFinite(result.Score) ? null : $"classifying against it scored {result.Score}";
        });

        output.WriteLine(run.Describe("Gesture XML"));
        Assert.True(run.Faults.Count == 0, run.Describe("Gesture XML"));
    }

    private static List<byte[]> Samples()
    {
        var templates = Path.Combine(AppContext.BaseDirectory, "assets", "GestureSet", "Templates");
        // Directory.GetFiles promises no order, so the names are sorted before three are taken;
        // otherwise the starting samples could differ between machines.
        var samples = Directory.GetFiles(templates, "*.xml").Order(StringComparer.Ordinal).Take(3).Select(File.ReadAllBytes).ToList();
        samples.Add(Encoding.UTF8.GetBytes(GestureIO.GestureText([new(1, -2, 0), new(3, -4, 0), new(5, -1, 1)], "five_point_star~03")));
        samples.Add(Encoding.UTF8.GetBytes("<Gesture Name=\"x\"><Stroke><Point X=\"1\" Y=\"2\"/><Point X=\"3e2\" Y=\"-4.5\"/></Stroke></Gesture>"));
        return samples;
    }
}
