namespace Scrivolo.Tests.Reliability;

/// <summary>The game stopped letting the player on: what was expected, and how the screen stood.</summary>
internal sealed class ChaosDeadEnd(string message) : Exception(message);
