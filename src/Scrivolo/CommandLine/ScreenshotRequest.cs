namespace Scrivolo.Desktop.CommandLine;

/// <summary>Run <see cref="Frames"/> frames with the scripted pointer, then save the canvas as a PNG.</summary>
internal sealed record ScreenshotRequest(string OutputPath, int Frames, PointerScript Script);
