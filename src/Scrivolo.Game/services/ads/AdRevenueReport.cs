namespace Scrivolo.Services.Ads;

/// <summary>One ad impression's revenue as told to the attribution service.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    string MediationNetwork,
    double Revenue,
    string Currency,
    IReadOnlyList<KeyValuePair<string, string>> Parameters);
