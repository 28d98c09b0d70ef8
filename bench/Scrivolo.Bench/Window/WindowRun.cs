namespace Scrivolo.Bench.Window;

/// <summary>The figures of one measurement run of one build.</summary>
internal sealed record WindowRun(
    double FirstFrameSeconds,
    double SceneOpeningMs,
    double IdleLevelCores,
    double IdleAnimatedCores,
    double IdleWinCores,
    double IdlePeakMb,
    double PeakResidentMb,
    double FloorCores,
    double FloorPeakMb,
    FrameStats Win,
    FrameStats LevelChange,
    StrokeStats FirstStroke,
    int Wins,
    int LevelChanges);
