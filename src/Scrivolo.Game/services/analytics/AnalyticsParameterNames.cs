namespace Scrivolo.Services.Analytics;

/// <summary>The analytics service's standard parameter names used by ad revenue reports.</summary>
public static class AnalyticsParameterNames
{
    public const string AdSource = "ad_source";
    public const string AdFormat = "ad_format";
    public const string AdUnitName = "ad_unit_name";
}
