using Scrivolo.Engine;
using Scrivolo.Engine.Storage;
using Scrivolo.Services;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>What the command line asked for, checked and typed.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Print the usage text and stop.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the program's version and stop.</summary>
    public bool ShowVersion { get; init; }

    public LaunchCommand Command { get; init; } = LaunchCommand.Play;

    /// <summary>The scene to start in, given with --scene; null means the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>How the game's services are set up: --ads and --remote-config, read into typed values.</summary>
    public GameOptions Game { get; init; } = new();

    /// <summary>With "levels sheet": the PNG to write.</summary>
    public string? SheetPath { get; init; }

    /// <summary>With "levels sheet": only these levels; all when null.</summary>
    public Sheet.LevelSelection? SheetLevels { get; init; }

    /// <summary>With "levels sheet": pictures at half the canvas size instead of a quarter.</summary>
    public bool SheetLarge { get; init; }

    /// <summary>With "analytics report": the chart to write.</summary>
    public string? ReportPng { get; init; }

    /// <summary>The application's package identifier, given with --package-id; it names the game's store page.</summary>
    public string PackageId { get; init; } = EngineServices.DefaultPackageId;

    /// <summary>The data folder given with --data-dir; null means the platform's usual one.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// Where this run keeps its files: --data-dir, or the usual data folder; the design tool keeps its own beside it,
    /// so wins in the tool never move the player's progress or analytics.
    /// </summary>
    public string DataFolder => DataDir ?? (Game.Tool is null ? DataFolders.Default() : DataFolders.Default() + "-tool");

    /// <summary>Where to write the timing of every frame when the window closes, given with --frame-log.</summary>
    public string? FrameLog { get; init; }

    /// <summary>How many levels the game plays by itself (with their stored solutions), given with --autoplay.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Run a fixed number of frames and save the canvas instead of playing.</summary>
    public ScreenshotRequest? Screenshot { get; init; }
}
