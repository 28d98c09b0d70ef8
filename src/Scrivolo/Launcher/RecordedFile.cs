namespace Scrivolo.Desktop.Launcher;

/// <summary>A file install wrote (its place below the data folder root) and the SHA-256 of what it wrote there.</summary>
internal sealed record RecordedFile(string RelativePath, string Hash);
