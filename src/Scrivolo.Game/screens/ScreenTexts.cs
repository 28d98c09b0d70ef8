/*
 * Holds lookup keys, not words to display: SettingPanelBuilder and StrokeRating, for instance,
 * pass them on to labels that show the player's language. A value has to match its key in the
 * language tables, so changing one means changing every table with it, while renaming a constant
 * touches only code.
 */
namespace Scrivolo.Screens;

/// <summary>
/// The keys of every text the game screen, its panels and popups and the loading screen show; the texts themselves
/// are in the language tables (assets/Language), one per language.
/// </summary>
public static class ScreenTexts
{
    public const string Next = "NEXT";
    public const string LevelCaption = "LEVEL_CAPTION";
    public const string DrawToSolve = "DRAW_TO_SOLVE";
    public const string HalloweenSet = "HALLOWEEN";
    public const string ClassicSet = "CLASSIC";
    public const string TutorialTip = "TUTORIAL_TIP";
    /// <summary>
    /// SettingPanelBuilder sets this and the next four keys beside the settings entries: the first
    /// three name the switches, the last two the plain buttons.
    /// </summary>
    public const string Sound = "SOUND";
    public const string Music = "MUSIC";
    public const string Vibration = "VIBRATION";
    public const string RateUs = "RATE_US";
    public const string Language = "LANGUAGE";
    /// <summary>
    /// Constant and key differ here, so search the language tables by the value.
    /// </summary>
    public const string ComingSoonTitle = "NEW_LEVELS_SOON";
    public const string ComingSoonDone = "COMING_SOON_DONE";
    public const string ComingSoonOther = "COMING_SOON_OTHER";
    public const string AllDoneTitle = "ALL_DONE_TITLE";
    public const string AllDoneLine = "ALL_DONE_LINE";
    public const string RateTitle = "RATE_QUESTION";
    public const string RateLine = "RATE_STARS";
    public const string RateButton = "RATE";
    public const string StoreUnavailable = "RATE_NO_STORE";
    public const string InternetTitle = "NO_CONNECTION";
    public const string InternetLines = "HINT_NEEDS_INTERNET";
    public const string InternetButton = "OK";
    public const string AdBreakTitle = "AD_BREAK";
    public const string AdBreakLine = "AD_BREAK_SOON";
    public const string Close = "CLOSE";
    public const string LevelsTitle = "LEVELS";
    public const string HalloweenLevelsTitle = "HALLOWEEN_LEVELS";
    public const string PensTitle = "PENS";
    public const string PensLines = "PENS_HOW";
    public const string LoadingCaption = "LOADING_CAPTION";
    public const string LoadFailed = "LOAD_FAILED";
    public const string Retry = "TRY_AGAIN";
    public const string Quit = "QUIT";
    /// <summary>
    /// StrokeRating.Words lists the three rating keys from one star to three and is indexed by star
    /// count minus one: two stars pick Words[1], RATING_GREAT.
    /// </summary>
    public const string RatingGood = "RATING_GOOD";
    public const string RatingGreat = "RATING_GREAT";
    public const string RatingPerfect = "RATING_PERFECT";
    public const string FailShape = "FAIL_SHAPE";
    public const string FailPlace = "FAIL_PLACE";
}
