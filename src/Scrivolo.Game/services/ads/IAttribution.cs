namespace Scrivolo.Services;

/// <summary>The ad-revenue attribution service.</summary>
public interface IAttribution
{
    void TrackAdRevenue(AdRevenueReport report);
}
