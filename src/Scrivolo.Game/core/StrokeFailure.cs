using Scrivolo.Engine.Rendering;

namespace Scrivolo.Core;

/// <summary>
/// A failed stroke as the judge gives it to the screen: its line (discarded once the listeners have run, so a
/// listener copies what it keeps) and whether it was in the right place and size but of a shape the level refuses.
/// </summary>
public readonly record struct StrokeFailure(LineRenderer Line, bool WrongShape);
