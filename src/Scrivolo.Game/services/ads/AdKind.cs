namespace Scrivolo.Services;

/// <summary>The kinds of ads the simulated networks serve.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}
