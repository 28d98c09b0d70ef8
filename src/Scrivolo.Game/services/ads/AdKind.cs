namespace Scrivolo.Services.Ads;

/// <summary>The kinds of ads the simulated networks serve.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}
