using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The tests that open the program's window. They run one at a time, so no window covers another while a test
/// moves the pointer over it or takes its picture.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Windows";
}
