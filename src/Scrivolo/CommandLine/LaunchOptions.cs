namespace Scrivolo.Desktop.CommandLine;

/// <summary>What the command line asked for, checked and typed.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Print the usage text and stop.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>The data folder given with --data-dir; null means the platform's usual one.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run a fixed number of frames and save the canvas instead of playing.</summary>
    public ScreenshotRequest? Screenshot { get; init; }
}
