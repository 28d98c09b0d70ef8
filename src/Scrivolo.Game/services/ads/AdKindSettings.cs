namespace Scrivolo.Services.Ads;

/// <summary>How one ad kind behaves in the simulated networks: chances from 0 to 1.</summary>
public sealed record AdKindSettings(double Fill = 1, double LoadFail = 0, double DisplayFail = 0);
