using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// A frame's draws, recorded rather than sent at once, so that a frame drawing exactly what the last one drew can
/// leave the canvas as it is. Its buffers grow to the busiest frame and are then reused.
/// </summary>
internal sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private Vector2[] points = new Vector2[1024];
    private int count;
    private int pointCount;

    public RlColor Clear { get; private set; }

    public void Begin(RlColor clear)
    {
        Clear = clear;
        count = 0;
        pointCount = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (count == commands.Length)
            Array.Resize(ref commands, count * 2);
        commands[count++] = command;
    }

    /// <summary>From here on, draws only inside <paramref name="area"/> (window pixels), or everywhere again when null.</summary>
    public void AddScissor(Rectangle? area) =>
        Add(area is { } a ? new DrawCommand { Kind = CommandKind.Scissor, Destination = a } : new DrawCommand { Kind = CommandKind.EndScissor });

    /// <summary>Adds a polyline, given in canvas pixels (origin bottom-left), turned the way raylib draws (y down).</summary>
    public void AddLine(ReadOnlySpan<Vector2> line, float width, RlColor color, float canvasHeight)
    {
        if (pointCount + line.Length > points.Length)
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + line.Length));
        var into = points.AsSpan(pointCount, line.Length);
        for (var i = 0; i < line.Length; i++)
            into[i] = new Vector2(line[i].X, canvasHeight - line[i].Y);
        Add(new DrawCommand { Kind = CommandKind.Line, Width = width, Color = color, FirstPoint = pointCount, PointCount = line.Length });
        pointCount += line.Length;
    }

    public bool SameAs(DrawList other)
    {
        if (count != other.count || pointCount != other.pointCount || !SameColor(Clear, other.Clear))
            return false;
        for (var i = 0; i < count; i++)
            if (!commands[i].SameAs(other.commands[i]))
                return false;
        return points.AsSpan(0, pointCount).SequenceEqual(other.points.AsSpan(0, pointCount));
    }

    /// <summary>
    /// Finds where this frame differs from <paramref name="last"/>: the draws between the longest run both start
    /// with and the longest run both end with, where either frame has them. Outside those draws' bounds every pixel
    /// is made by the same draws in the same order, so it is unchanged. False when the whole canvas must be drawn
    /// again: another clear colour, a changed clip, or changes over most of it.
    /// </summary>
    public bool FindChanges(DrawList last, ChangedAreas changes)
    {
        changes.Clear();
        if (!SameColor(Clear, last.Clear))
            return false;
        var shorter = Math.Min(count, last.count);
        var head = 0;
        while (head < shorter && SameDraw(head, last, head))
            head++;
        var tail = 0;
        while (tail < shorter - head && SameDraw(count - 1 - tail, last, last.count - 1 - tail))
            tail++;
        return AddBounds(head, count - tail, changes) && last.AddBounds(head, last.count - tail, changes) && !changes.CoverMost;
    }

    /// <summary>Sends the draws to raylib, into whatever target is bound.</summary>
    public void Replay() => Replay(null);

    /// <summary>Sends the draws to raylib, into whatever target is bound, touching only the pixels inside <paramref name="only"/> when given.</summary>
    public void Replay(Rectangle? only)
    {
        if (only is { } area)
            BeginScissor(area);
        Raylib.ClearBackground(Clear);
        for (var i = 0; i < count; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case CommandKind.Texture:
                    Raylib.DrawTexturePro(c.Texture, c.Source, c.Destination, c.Origin, c.Rotation, c.Color);
                    break;
                case CommandKind.Rectangle:
                    Raylib.DrawRectanglePro(c.Destination, c.Origin, c.Rotation, c.Color);
                    break;
                case CommandKind.Line:
                    DrawPolyline(points.AsSpan(c.FirstPoint, c.PointCount), c.Width, c.Color);
                    break;
                case CommandKind.Scissor:
                    BeginScissor(only is { } within ? ChangedAreas.Intersect(c.Destination, within) : c.Destination);
                    break;
                case CommandKind.EndScissor when only is { } everywhereWithin:
                    BeginScissor(everywhereWithin);
                    break;
                case CommandKind.EndScissor:
                    Raylib.EndScissorMode();
                    break;
            }
        }
        if (only is not null)
            Raylib.EndScissorMode();
    }

    private static void BeginScissor(in Rectangle area) =>
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    private bool SameDraw(int index, DrawList other, int otherIndex)
    {
        ref readonly var a = ref commands[index];
        ref readonly var b = ref other.commands[otherIndex];
        return a.SameAs(b)
            && (a.Kind != CommandKind.Line
                || points.AsSpan(a.FirstPoint, a.PointCount).SequenceEqual(other.points.AsSpan(b.FirstPoint, b.PointCount)));
    }

    // False when a clip is among them: what it cuts would change for every draw after it.
    private bool AddBounds(int from, int to, ChangedAreas changes)
    {
        for (var i = from; i < to; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case CommandKind.Texture or CommandKind.Rectangle:
                    AddTurnedBox(c, changes);
                    break;
                case CommandKind.Line:
                    AddLineBox(points.AsSpan(c.FirstPoint, c.PointCount), c.Width * 0.5f, changes);
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    // raylib places the destination's origin point at its (x, y) and turns the rectangle about it.
    private static void AddTurnedBox(in DrawCommand c, ChangedAreas changes)
    {
        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var dx = (corner & 1) == 0 ? -c.Origin.X : c.Destination.Width - c.Origin.X;
            var dy = (corner & 2) == 0 ? -c.Origin.Y : c.Destination.Height - c.Origin.Y;
            var x = c.Destination.X + dx * cos - dy * sin;
            var y = c.Destination.Y + dx * sin + dy * cos;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        changes.Add(left, top, right, bottom);
    }

    private static void AddLineBox(ReadOnlySpan<Vector2> line, float radius, ChangedAreas changes)
    {
        if (line.Length == 0)
            return;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in line)
        {
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        changes.Add(left - radius, top - radius, right + radius, bottom + radius);
    }

    // Round caps, and joins that look round: where an opaque line turns only a little (nearly always, for a stroke
    // sampled every frame) a bevel triangle fills the gap, which a round join would bulge past by a fraction of a
    // pixel; only sharper turns get a disc. A disc is many triangles, and under a software driver each triangle costs
    // the frame. A see-through line (a glowing ink's halo) keeps a disc at every point: its look is the way those
    // overlaps add up. The whole line is one draw (see LineTriangles).
    private static void DrawPolyline(ReadOnlySpan<Vector2> line, float width, RlColor color)
    {
        var radius = width * 0.5f;
        LineTriangles.Begin(color);
        if (color.A < 255)
            DrawWithDiscs(line, width, radius);
        else
            DrawWithJoins(line, width, radius);
        LineTriangles.End();
    }

    private static void DrawWithJoins(ReadOnlySpan<Vector2> line, float width, float radius)
    {
        var segments = Math.Clamp((int)(radius * 1.5f), 8, 36);
        var previous = line[0];
        LineTriangles.Disc(previous, radius, segments);
        var direction = Vector2.Zero;
        for (var i = 1; i < line.Length; i++)
        {
            var point = line[i];
            var step = point - previous;
            var length = step.Length();
            // A pointer held still repeats its point: nothing to draw, and no direction to join.
            if (length < 1e-3f)
                continue;
            var next = step / length;
            if (direction != Vector2.Zero)
                Join(previous, direction, next, radius, segments);
            LineTriangles.Segment(previous, point, width);
            direction = next;
            previous = point;
        }
        if (direction != Vector2.Zero)
            LineTriangles.Disc(previous, radius, segments);
    }

    private static void DrawWithDiscs(ReadOnlySpan<Vector2> line, float width, float radius)
    {
        // raylib's own disc, the one a see-through line has always been drawn with.
        const int discSegments = 36;
        var previous = line[0];
        LineTriangles.Disc(previous, radius, discSegments);
        for (var i = 1; i < line.Length; i++)
        {
            var point = line[i];
            LineTriangles.Segment(previous, point, width);
            LineTriangles.Disc(point, radius, discSegments);
            previous = point;
        }
    }

    private static void Join(Vector2 at, Vector2 incoming, Vector2 outgoing, float radius, int segments)
    {
        if (Vector2.Dot(incoming, outgoing) < BevelBelow)
        {
            LineTriangles.Disc(at, radius, segments);
            return;
        }
        var turn = Cross(incoming, outgoing);
        // The gap opens on the outside of the turn.
        var side = turn > 0f ? -radius : radius;
        var a = at + new Vector2(-incoming.Y, incoming.X) * side;
        var b = at + new Vector2(-outgoing.Y, outgoing.X) * side;
        LineTriangles.Triangle(at, a, b);
    }

    /// <summary>Cosine of the sharpest turn still joined with a bevel: 25 degrees.</summary>
    private const float BevelBelow = 0.906f;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool SameColor(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
