using System.Numerics;

namespace Scrivolo.Tools.TemplateGenerator;

/// <summary>A gesture class: its name and a maker of its strokes, as polylines in a unit box with y up.</summary>
internal sealed record Shape(string Name, Func<Random, Vector2[][]> Strokes);
