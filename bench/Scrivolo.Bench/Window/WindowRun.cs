namespace Scrivolo.Bench.Window;

/// <summary>The figures of one measurement run of one build.</summary>
internal sealed record WindowRun(
    double FirstFrameSeconds,
    double SceneOpeningMs,
    double IdleLevelCores,
    double IdleWinCores,
    double PeakResidentMb,
    FrameStats Win,
    FrameStats LevelChange,
    StrokeStats FirstStroke,
    int Wins,
    int LevelChanges);
