/*
 * Separates steps that carry a position from Up, which only releases.
 */
namespace Scrivolo.Desktop.CommandLine;

internal enum PointerAction
{
    Down,
    Move,
    Up,
}
