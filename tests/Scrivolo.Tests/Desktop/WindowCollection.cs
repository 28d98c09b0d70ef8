using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The tests that open the program's window, or a raylib window of their own. They run one at a time, so no window
/// covers another while a test moves the pointer over it or takes its picture, and raylib's one window per process
/// is never opened twice at once.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Windows";
}
