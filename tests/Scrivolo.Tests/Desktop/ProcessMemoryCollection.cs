using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// Tests that read the whole process's resident memory. They run alone, after every other test, so no test running
/// beside them moves the figure they measure.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessMemoryCollection
{
    public const string Name = "Process memory";
}
