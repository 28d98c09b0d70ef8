namespace Scrivolo.Services.Ads;

/// <summary>What a network tells about an ad: who served it, its unit, its format and its revenue in USD.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId, string AdFormat, double Revenue);
