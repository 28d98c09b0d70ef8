namespace Scrivolo.Services.Ads;

/// <summary>The keys of the texts our own ad overlays and banners show; the texts are in the language tables.</summary>
public static class AdTexts
{
    public const string Tag = "AD_TAG";
    public const string RewardedTitle = "AD_TITLE_REWARDED";
    public const string DoubleGemsTitle = "AD_TITLE_DOUBLE_GEMS";
    public const string DoubleGemsText = "AD_TEXT_DOUBLE_GEMS";
    public const string AppOpenTitle = "AD_TITLE_APP_OPEN";
    public const string InterstitialTitle = "AD_TITLE_INTERSTITIAL";
    public const string Tagline = "AD_TAGLINE";
    public const string Skip = "SKIP";
    public const string Close = "CLOSE";
    public const string RewardEarned = "REWARD_EARNED";
    public const string RewardIn = "REWARD_IN";
    public const string CloseIn = "CLOSE_IN";
    public const string BannerLevels = "BANNER_LEVELS";
    public const string BannerWeekly = "BANNER_WEEKLY";
}
