namespace Scrivolo.Screens;

/// <summary>Every text the game screen, its panel and its popups show, by key, in one table.</summary>
public static class ScreenTexts
{
    public const string Next = "next";
    public const string HalloweenSet = "halloween_set";
    public const string ClassicSet = "classic_set";
    public const string TutorialTip = "tutorial_tip";
    public const string ComingSoonTitle = "coming_soon_title";
    public const string ComingSoonLine1 = "coming_soon_line1";
    public const string ComingSoonLine2 = "coming_soon_line2";
    public const string RateTitle = "rate_title";
    public const string RateLine = "rate_line";
    public const string RateButton = "rate_button";
    public const string InternetTitle = "internet_title";
    public const string InternetLine1 = "internet_line1";
    public const string InternetLine2 = "internet_line2";
    public const string InternetButton = "internet_button";
    public const string AdBreakTitle = "ad_break_title";
    public const string AdBreakLine = "ad_break_line";
    public const string AdBreakClose = "ad_break_close";
    public const string LevelsTitle = "levels_title";
    public const string HalloweenLevelsTitle = "halloween_levels_title";
    public const string PensTitle = "pens_title";
    public const string PensLine1 = "pens_line1";
    public const string PensLine2 = "pens_line2";
    public const string GemAward = "gem_award";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [Next] = "Next",
        [HalloweenSet] = "Halloween",
        [ClassicSet] = "Classic",
        [TutorialTip] = "Stuck? Tap the bulb for a free hint",
        [ComingSoonTitle] = "New levels soon!",
        [ComingSoonLine1] = "You have drawn every level here.",
        [ComingSoonLine2] = "Try the other set, top left.",
        [RateTitle] = "Enjoying Scrivolo?",
        [RateLine] = "Tap the stars to rate it",
        [RateButton] = "Rate",
        [InternetTitle] = "No connection",
        [InternetLine1] = "A hint comes with a short video,",
        [InternetLine2] = "which needs the internet.",
        [InternetButton] = "OK",
        [AdBreakTitle] = "Ad break",
        [AdBreakLine] = "A short ad is on its way",
        [AdBreakClose] = "Close",
        [LevelsTitle] = "Levels",
        [HalloweenLevelsTitle] = "Halloween levels",
        [PensTitle] = "Pens",
        [PensLine1] = "Every level you solve for the first time",
        [PensLine2] = "brings 10 gems. A new pen costs 100.",
        [GemAward] = "+{0}",
    };

    /// <summary>The text shown for <paramref name="key"/>.</summary>
    public static string Of(string key) =>
        English.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"The game screen has no text \"{key}\".");
}
