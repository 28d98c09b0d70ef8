using Xunit;

namespace Scrivolo.Tests;

/// <summary>
/// The tests that use the game's static state (scene singletons, event channels, counters, text tables). They run one
/// at a time; every other test class runs in parallel with them and with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
