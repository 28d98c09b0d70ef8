namespace Scrivolo.Services.Ads;

/// <summary>Our attribution layer: it keeps what it was told.</summary>
public sealed class RecordingAttribution : IAttribution
{
    public List<AdRevenueReport> Reports { get; } = [];

    public void TrackAdRevenue(AdRevenueReport report) => Reports.Add(report);
}
