using System.Numerics;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>One line of a pointer script: before frame <see cref="Frame"/> runs, the pointer does <see cref="Action"/>.</summary>
internal readonly record struct PointerStep(int Frame, PointerAction Action, Vector2 Position);
