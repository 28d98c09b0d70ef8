namespace Scrivolo.Tests.Hardening;

/// <summary>How long each reader is fuzzed, and from which seed: the same inputs every run, as many as the time allows.</summary>
internal static class FuzzBudget
{
    public const int Seed = 20261201;

    public static readonly TimeSpan PerReader = TimeSpan.FromSeconds(1.5);

    /// <summary>For readers whose every input is a file written and saved to disk, which costs a flush each time.</summary>
    public static readonly TimeSpan PerFileReader = TimeSpan.FromSeconds(3);
}
