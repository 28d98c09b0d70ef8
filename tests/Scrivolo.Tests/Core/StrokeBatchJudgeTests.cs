/*
 * Feeds StrokeBatchJudge binary requests held in memory and checks the bytes, exit code and error
 * text it gives back. Request writes the layout, Run makes the call, and the first test reads the
 * answer back field by field. Its expected verdicts come from Played, which drags the same strokes
 * through the real scene, so the batch path and play are held to one result. The reads must follow
 * the order of the output, since they share one reader that only moves forward.
 */
using System.Numerics;
using System.Text;
using Scrivolo.Core;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>The level tools' door to the judge: strokes in, verdicts out, in the order sent, as play decides them.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StrokeBatchJudgeTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "Fixtures", "ShapedLevels");

    [Fact]
    public void Each_stroke_comes_back_judged_as_play_judges_it_with_the_shapes_named()
    {
        // k / 48 runs from 0 to 1 inclusive, so the 49th point falls on the first and the square
        // is closed.
        List<Vector2> square = [.. Enumerable.Range(0, 49).Select(k => Square(k / 48f))];
        List<Vector2> beside = [.. PlayHost.Circle(60f).Select(p => p + new Vector2(0f, 420f))];
        var strokes = new[] { PlayHost.Circle(), square, beside };
        var played = strokes.Select(Played).ToList();

        var (code, output, errors) = Run(Request(strokes));

        Assert.True(code == 0, errors);
        using var reader = new BinaryReader(new MemoryStream(output));
        // The names come before the verdicts, answers first and then refused shapes. The indexes
        // in the verdicts point into these two lists.
        Assert.Equal(["answer"], Names(reader));
        Assert.Equal(["square", "zigzag"], Names(reader));
        foreach (var expected in played)
        {
            // A verdict takes 17 bytes: one of flags, three 4-byte floats and two 2-byte indexes.
            // In the flags, 1 means place and size passed, 1 and 2 together mean a win, and 4
            // means the shape was compared.
            var flags = reader.ReadByte();
            var share = reader.ReadSingle();
            var (answerDistance, refusedDistance) = (reader.ReadSingle(), reader.ReadSingle());
            var (answer, refused) = (reader.ReadInt16(), reader.ReadInt16());
            Assert.Equal(expected.Geometric, (flags & 1) != 0);
            Assert.Equal(expected.Wins, (flags & 3) == 3);
            Assert.Equal(expected.Share, share);
            // A stroke off the target is still compared, so the tools can show its shape.
            Assert.True((flags & 4) != 0);
            Assert.InRange(answerDistance, 0f, 2f);
            Assert.InRange(refusedDistance, 0f, 2f);
            // The level has a single answer, so its index is 0 even for strokes that lose; with
            // two refused shapes the other index may be 0 or 1.
            Assert.Equal(0, answer);
            Assert.InRange(refused, 0, 1);
        }
        // Nothing may follow the last verdict, which also proves there is one for each stroke
        // sent.
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
        // Guards the test itself: the strokes must cover a win, a refused shape and a miss, or
        // agreement with play would prove little.
        Assert.Equal([true, false, false], played.Select(p => p.Wins));
    }

    [Theory]
    [InlineData("not the magic", "do not start with \"SCRJ\"")]
    [InlineData("cut", "the last stroke is cut short")]
    [InlineData("level 5 of 1", "names level 5 of 1")]
    public void A_request_that_cannot_be_read_is_one_sentence_and_exit_1(string fault, string said)
    {
        var request = Request([PlayHost.Circle()]);
        // The faults are cut into a valid request. Dropping 3 bytes leaves the last coordinate
        // with 1 of its 4. Bytes 17 to 20 follow the 17-byte header and hold the first stroke's
        // level, which becomes 5 where only one level exists.
        var bytes = fault switch
        {
            "not the magic" => [.. "SCRX"u8, .. request[4..]],
            "cut" => request[..^3],
            _ => [.. request[..17], .. BitConverter.GetBytes(5), .. request[21..]],
        };

        var (code, output, errors) = Run(bytes);

        Assert.Equal(1, code);
        // A failed request must leave no partial answer that a caller could take for verdicts.
        Assert.Empty(output);
        Assert.Contains(said, errors, StringComparison.Ordinal);
        Assert.Single(errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The point a fraction t of the way round the square. At t = 0.375, side is 1 and along 0.5,
    /// the middle of the right side. At t = 1 the side would be 4, so Min keeps it at 3 with along
    /// at 1, which is the starting corner.
    /// </summary>
    private static Vector2 Square(float t)
    {
        const float half = 172f;
        var side = Math.Min((int)(t * 4f), 3);
        var along = t * 4f - side;
        Vector2[] corners = [new(-half, half), new(half, half), new(half, -half), new(-half, -half), new(-half, half)];
        return PlayHost.Centre + Vector2.Lerp(corners[side], corners[side + 1], along) + new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// A new scene for each stroke, because a win advances the stored progress and would change
    /// what the next stroke is judged against.
    /// </summary>
    private static StrokeJudgement Played(List<Vector2> stroke)
    {
        using var play = new PlayHost(assets: "ShapedLevels");
        play.Drag(stroke);
        return play.Game.judgement;
    }

    /// <summary>
    /// The header is 4 + 4 + 4 + 1 + 4 = 17 bytes and carries no number of strokes, so they simply
    /// run to the end of the data. A stroke is its level, counted from 0, its point count, and two
    /// floats a point. Changing the header's length moves the offsets used in the fault cases
    /// above.
    /// </summary>
    private static byte[] Request(IEnumerable<List<Vector2>> strokes)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            // A byte span is written as it is; a string would get a length in front and spoil the
            // magic.
            writer.Write("SCRJ"u8);
            writer.Write(1);
            writer.Write(1);
            writer.Write((byte)0);
            writer.Write(1);
            foreach (var stroke in strokes)
            {
                writer.Write(0);
                writer.Write(stroke.Count);
                foreach (var p in stroke)
                {
                    writer.Write(p.X);
                    writer.Write(p.Y);
                }
            }
        }
        return body.ToArray();
    }

    private static (int Code, byte[] Output, string Errors) Run(byte[] request)
    {
        var output = new MemoryStream();
        var errors = new StringWriter();
        var code = StrokeBatchJudge.Run(new MemoryStream(request), output, errors, Assets, levelMax: 2);
        return (code, output.ToArray(), errors.ToString());
    }

    /// <summary>
    /// Reads one list: a 4-byte count, then for each name a 2-byte length in bytes and its UTF-8
    /// text. It leaves the reader just behind the list, ready for the next read.
    /// </summary>
    private static List<string> Names(BinaryReader reader)
    {
        var names = new List<string>();
        for (var count = reader.ReadInt32(); count > 0; count--)
            names.Add(Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadUInt16())));
        return names;
    }
}
