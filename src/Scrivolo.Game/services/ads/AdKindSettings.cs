namespace Scrivolo.Services.Ads;

/// <summary>
/// How one ad kind behaves in the simulated networks: chances from 0 to 1, and the frequency cap a mediation dashboard
/// would set for it: at least <see cref="GapSeconds"/> from one shown ad of the kind to the next (across runs of the
/// game too), and none in the first <see cref="QuietSeconds"/> after the game starts. A capped ad is not ready.
/// </summary>
public sealed record AdKindSettings(double Fill = 1, double LoadFail = 0, double DisplayFail = 0, double GapSeconds = 0, double QuietSeconds = 0);
