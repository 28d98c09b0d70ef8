/*
 * Horizontal placement choices passed to DrawText beside the box; Center is the default.
 */
namespace Scrivolo.Engine.Rendering;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
