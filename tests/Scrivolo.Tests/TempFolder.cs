using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Tests;

/// <summary>A fresh folder under the system temp folder, removed on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    internal string Path { get; } = Directory.CreateTempSubdirectory("scrivolo-test-").FullName;

    /// <summary>The folder as a data folder, on a clock that stands at 1 December 2026, 09:00 local time.</summary>
    internal DataFiles Files => new(Path, new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local)));

    internal string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Leaves the folder holding this one file: what a reader meets when it starts.</summary>
    internal void HoldOnly(string name, byte[] contents)
    {
        foreach (var file in Directory.GetFiles(Path))
            System.IO.File.Delete(file);
        System.IO.File.WriteAllBytes(File(name), contents);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
