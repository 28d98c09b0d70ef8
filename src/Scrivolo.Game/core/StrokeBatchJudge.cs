using System.Numerics;
using System.Text;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Core;

/// <summary>
/// Judges strokes by the thousand for the level tools, through the game's own judge: each level is loaded on the
/// headless host as the game shows it, and every stroke sent for it is mapped by the game's camera and judged by
/// <see cref="GameManager.JudgeStroke"/>.
/// <para>
/// Input, little-endian: "SCRJ", version 1 (int32), the level count (int32) and per level its set (one byte, 1 for
/// Halloween) and position (int32); then strokes to the end: level index (int32), point count (int32), and the points
/// as canvas pixels, origin bottom-left (float32 x, y). Output: per level the count of answer names (int32), the
/// names, the count of refused names, the names (each a uint16 byte length and UTF-8); then per stroke, in the order
/// sent, flags (one byte: 1 place and size win, 2 the level takes the shape, 4 the shapes were compared; the stroke
/// wins with both 1 and 2), the share,
/// the nearest answer's and refused shape's distances (float32) and their indices (int16, -1 for none).
/// </para>
/// </summary>
public static class StrokeBatchJudge
{
    private const string Magic = "SCRJ";
    private const int Version = 1;

    // A stroke is frames of a hand; more than this many points is not a stroke the game could capture.
    private const int MaxPoints = 100_000;

    /// <summary>Judges what <paramref name="input"/> holds and writes the verdicts; 0 when done, 1 with one sentence on <paramref name="errors"/>.</summary>
    public static int Run(Stream input, Stream output, TextWriter errors, string? assetsRoot = null, int? levelMax = null)
    {
        List<LevelPosition> levels;
        List<(int Level, Vector2[] Points)> strokes;
        try
        {
            (levels, strokes) = Read(input);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            errors.WriteLine($"The strokes to judge cannot be read: {e.Message}");
            return 1;
        }
        var root = assetsRoot ?? ResourceStore.DefaultRoot;
        var max = levelMax ?? new GameplaySettings().LevelMax;
        var verdicts = new StrokeJudgement[strokes.Count];
        var names = new (string[] Answers, string[] Refused)[levels.Count];
        for (var level = 0; level < levels.Count; level++)
        {
            var problem = JudgeLevel(root, max, levels[level], level, strokes, verdicts, out names[level]);
            if (problem is not null)
            {
                errors.WriteLine($"{levels[level].Label} cannot be judged: {problem}");
                return 1;
            }
        }
        Write(output, names, verdicts);
        return 0;
    }

    private static (List<LevelPosition>, List<(int, Vector2[])>) Read(Stream input)
    {
        using var reader = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != Magic || reader.ReadInt32() != Version)
            throw new InvalidDataException($"they do not start with \"{Magic}\" and version {Version}");
        var levelCount = reader.ReadInt32();
        if (levelCount is < 0 or > 10_000)
            throw new InvalidDataException($"{levelCount} levels is not a count of levels");
        var levels = new List<LevelPosition>(levelCount);
        for (var i = 0; i < levelCount; i++)
        {
            var halloween = reader.ReadByte() == 1;
            levels.Add(new LevelPosition(reader.ReadInt32(), halloween));
        }
        var strokes = new List<(int, Vector2[])>();
        var header = new byte[8];
        while (input.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) is var got and > 0)
        {
            if (got < header.Length)
                throw new InvalidDataException("the last stroke is cut short");
            var level = BitConverter.ToInt32(header, 0);
            var count = BitConverter.ToInt32(header, 4);
            if (level < 0 || level >= levels.Count)
                throw new InvalidDataException($"stroke {strokes.Count + 1} names level {level} of {levels.Count}");
            if (count is < 1 or > MaxPoints)
                throw new InvalidDataException($"stroke {strokes.Count + 1} has {count} points");
            var coordinates = new byte[count * 8];
            if (input.ReadAtLeast(coordinates, coordinates.Length, throwOnEndOfStream: false) < coordinates.Length)
                throw new InvalidDataException("the last stroke is cut short");
            var points = new Vector2[count];
            for (var i = 0; i < count; i++)
                points[i] = new Vector2(BitConverter.ToSingle(coordinates, 8 * i), BitConverter.ToSingle(coordinates, 8 * i + 4));
            strokes.Add((level, points));
        }
        return (levels, strokes);
    }

    // Loads one level as the verifier does and judges every stroke sent for it; the reason when it cannot.
    private static string? JudgeLevel(string root, int levelMax, LevelPosition position, int level,
        List<(int Level, Vector2[] Points)> strokes, StrokeJudgement[] verdicts, out (string[], string[]) names)
    {
        (string[], string[]) found = ([], []);
        string? problem;
        try
        {
            problem = LevelStage.OnFreshHost(root, levelMax, position, (host, game, log) =>
            {
                if (game.objlevel is null || game.spr is null || game.item is null)
                    return log.Lines.Count > 0 ? log.Lines[^1] : "it did not load";
                var camera = host.Engine.MainCamera ?? throw new InvalidOperationException("The game scene has no camera.");
                var shapes = game.shapeCheck;
                found = shapes is null ? ([], []) : ([.. shapes.AnswerNames], [.. shapes.RefusedNames]);
                var judge = new CanvasStrokeJudge(game, camera);
                for (var i = 0; i < strokes.Count; i++)
                    if (strokes[i].Level == level)
                        verdicts[i] = judge.Judge(strokes[i].Points, shapeAlways: true);
                return null;
            });
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            problem = e.Message;
        }
        names = found;
        return problem;
    }

    private static void Write(Stream output, (string[] Answers, string[] Refused)[] names, StrokeJudgement[] verdicts)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        foreach (var (answers, refused) in names)
        {
            WriteNames(writer, answers);
            WriteNames(writer, refused);
        }
        foreach (var verdict in verdicts)
        {
            var shape = verdict.Shape;
            writer.Write((byte)((verdict.Geometric ? 1 : 0) | (shape.Accepted ? 2 : 0) | (shape.IsChecked ? 4 : 0)));
            writer.Write(verdict.Share);
            writer.Write(shape.AnswerDistance);
            writer.Write(shape.RefusedDistance);
            writer.Write((short)shape.Answer);
            writer.Write((short)shape.Refused);
        }
    }

    private static void WriteNames(BinaryWriter writer, string[] names)
    {
        writer.Write(names.Length);
        foreach (var name in names)
        {
            var bytes = Encoding.UTF8.GetBytes(name);
            writer.Write((ushort)bytes.Length);
            writer.Write(bytes);
        }
    }
}
