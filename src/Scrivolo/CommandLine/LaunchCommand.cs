namespace Scrivolo.Desktop.CommandLine;

/// <summary>What the program was started to do.</summary>
internal enum LaunchCommand
{
    Play,
    VerifyLevels,
    LevelSheet,
    JudgeStrokes,
    SafeArea,
    AnalyticsReport,
    InstallLauncher,
    UninstallLauncher,
}
