namespace Scrivolo.Services.Ads;

/// <summary>The ad-revenue attribution service.</summary>
public interface IAttribution
{
    void TrackAdRevenue(AdRevenueReport report);
}
