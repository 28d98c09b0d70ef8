using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// A polyline through world positions, drawn with round joins and caps in its <see cref="Pattern"/>, with an optional
/// glow under it and sparkles trailing its end.
/// </summary>
public sealed class LineRenderer : Behaviour, IWorldDrawable
{
    private Vector3[] positions = new Vector3[64];
    private Vector2[] canvasPoints = new Vector2[64];
    private Vector2[] scratch = new Vector2[66];
    private int positionCount;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.15f;

    public Color Color { get; set; } = Color.Black;

    public int SortingOrder { get; set; } = 100;

    public LinePattern Pattern { get; set; } = LinePattern.Solid;

    /// <summary>A soft halo of this colour around the line; none when null.</summary>
    public Color? Glow { get; set; }

    /// <summary>Twinkling sparkles of this colour trailing the end of the line (the pen's tip); none when null.</summary>
    public Color? Sparkles { get; set; }

    /// <summary>Number of vertices; growing keeps the old ones, new ones start at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
            {
                var size = Math.Max(value, positions.Length * 2);
                Array.Resize(ref positions, size);
                Array.Resize(ref canvasPoints, size);
                Array.Resize(ref scratch, size + 2);
            }
            for (var i = positionCount; i < value; i++)
                positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)positionCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        return positions[index];
    }

    /// <summary>The vertices, first to last.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    public void Draw(IRenderer renderer, Camera camera)
    {
        if (positionCount == 0)
            return;
        var toCanvas = camera.WorldToCanvasMatrix();
        for (var i = 0; i < positionCount; i++)
            canvasPoints[i] = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), toCanvas);
        var points = canvasPoints.AsSpan(0, positionCount);
        var width = Width * camera.PixelsPerUnit;
        if (Glow is { } glow)
            LineDrawing.Glow(renderer, points, width, glow);
        switch (Pattern)
        {
            case LinePattern.Dashed:
                LineDrawing.Dashed(renderer, points, scratch, width, Color, dash: 2.2f * width, gap: 1.5f * width);
                break;
            case LinePattern.Dotted:
                LineDrawing.Dotted(renderer, points, width, Color);
                break;
            case LinePattern.Rainbow:
                LineDrawing.Rainbow(renderer, points, width, Color.A);
                break;
            case LinePattern.Crayon:
                LineDrawing.Crayon(renderer, points, scratch, width, Color);
                break;
            default:
                renderer.DrawLine(points, width, Color);
                break;
        }
        if (Sparkles is { } sparkles)
            LineDrawing.Sparkles(renderer, points, width, sparkles, Engine.Time.UnscaledTime);
    }
}
