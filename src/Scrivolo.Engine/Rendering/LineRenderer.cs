using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Rendering;

/// <summary>A polyline through world positions, drawn with round joins and caps.</summary>
public sealed class LineRenderer : Behaviour, IWorldDrawable
{
    private Vector3[] positions = new Vector3[64];
    private Vector2[] canvasPoints = new Vector2[64];
    private int positionCount;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.15f;

    public Color Color { get; set; } = Color.Black;

    public int SortingOrder { get; set; } = 100;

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
        for (var i = 0; i < positionCount; i++)
            canvasPoints[i] = camera.WorldToCanvas(positions[i]);
        renderer.DrawLine(canvasPoints.AsSpan(0, positionCount), Width * camera.PixelsPerUnit, Color);
    }
}
