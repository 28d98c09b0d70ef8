using System.Numerics;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// Where the game screen's controls sit on the 720 × 1280 canvas: a top row, a bottom row clear of the banner strip
/// (and of the lowest 160 pixels, which stay for the banner and its margin), the rest left to the picture.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>Draw orders: the board's captions are 0; ad overlays (900, 1000) stay above everything here.</summary>
    public const int ScreenOrder = 1;
    public const int TutorialOrder = 10;
    public const int TutorialHandOrder = 13;

    /// <summary>The level list and the pen shop; the gem counter stays in sight above them, the gems of a reward above it.</summary>
    public const int PanelOrder = 40;
    public const int GemCounterOrder = 60;
    public const int GemFlightOrder = 70;
    public const int AdBreakOrder = 100;
    public const int InternetOrder = 110;
    public const int LanguageOrder = 115;
    public const int RateOrder = 120;

    public static readonly Vector2 Centre = new(360f, 640f);

    public static readonly Vector2 Setting = new(70f, 1200f);
    public static readonly Vector2 GemIcon = new(560f, 1203f);
    public static readonly Vector2 GemText = new(650f, 1201f);
    public static readonly Vector2 Halloween = new(178f, 1200f);
    public static readonly Vector2 HalloweenLabel = new(178f, 1138f);

    /// <summary>The level's title between the set switch and the gem counter.</summary>
    public const float LevelCaptionWidth = 270f;

    /// <summary>The bottom row: the level list and the pen shop on the left, the hint on the right; after a win the next
    /// button between them and the video that doubles the win's gems in the hint's place, which is empty then.</summary>
    public static readonly Vector2 LevelsButton = new(64f, 232f);
    public static readonly Vector2 PensButton = new(168f, 232f);
    public static readonly Vector2 Next = new(394f, 232f);
    public static readonly Vector2 X2Video = new(626f, 232f);
    public static readonly Vector2 Hint = new(626f, 232f);
    public static readonly Vector2 IconAds = new(38f, 40f);

    /// <summary>The settings entries' parent: its folded position (0, 312) lands on the settings button.</summary>
    public static readonly Vector2 SettingPanel = Setting - new Vector2(0f, 312f);

    /// <summary>Each entry's place when the panel is open, relative to the panel: a column under the settings button.</summary>
    public static readonly Vector3[] SettingOpen =
    [
        new(0f, 200f, 0f),
        new(0f, 92f, 0f),
        new(0f, -16f, 0f),
        new(0f, -124f, 0f),
        new(0f, -232f, 0f),
    ];

    /// <summary>The word beside each settings entry: its left end, relative to the entry, and its room.</summary>
    public static readonly Vector2 SettingWord = new(190f, 0f);
    public const float SettingWordWidth = 260f;

    /// <summary>
    /// The language popup's choices, two to a row from under its title, in the order they are listed; a last one
    /// alone in its row sits in the middle.
    /// </summary>
    public static readonly Definitions[] LanguageChoices =
    [
        Definitions.English, Definitions.Germany, Definitions.Espano, Definitions.Italian, Definitions.Portuguese,
        Definitions.Indonesian, Definitions.Vietnamese, Definitions.Russian, Definitions.Japanese, Definitions.Korean,
        Definitions.Thailand,
    ];

    public static readonly Vector2 LanguageFirst = new(-135f, 196f);
    public static readonly Vector2 LanguageStep = new(270f, -92f);
    public static readonly Vector2 LanguageTitle = new(0f, 312f);
    public static readonly Vector2 LanguageClose = new(258f, 316f);

    /// <summary>The rating after a win, under the title: three stars in a row and a word under them.</summary>
    public static readonly Vector2 StrokeRatingAt = new(360f, 1142f);
    public static readonly Vector2 RatingStarSize = new(40f, 38f);
    public const float RatingStarSpacing = 44f;
    public static readonly Vector2 RatingWord = new(0f, -40f);

    /// <summary>The instruction over the first levels, under the top row; a failed stroke's line shows there too.</summary>
    public static readonly Vector2 Instruction = new(360f, 1080f);

    /// <summary>The end-of-levels panel, under the top row.</summary>
    public static readonly Vector2 ComingSoon = new(360f, 600f);

    /// <summary>The level list's scrolling area within its panel: five rows of four levels.</summary>
    public static readonly Vector2 ListViewport = new(0f, -44f);
    public static readonly Vector2 ListViewportSize = new(600f, 800f);
    public const float ListRowPixels = 160f;
    public const int ListLevelsPerRow = 4;
    public static readonly Vector2 LevelCard = new(130f, 140f);
    public static readonly Vector2 LevelCardSpacing = new(18f, 0f);

    /// <summary>The panels' titles and close buttons, on their top band.</summary>
    public static readonly Vector2 PanelTitle = new(0f, 432f);
    public static readonly Vector2 PanelClose = new(282f, 434f);

    /// <summary>The pen shop's grid of three columns, from under its title.</summary>
    public static readonly Vector2 PenGrid = new(0f, 370f);
    public static readonly Vector2 PenCard = new(180f, 220f);
    public static readonly Vector2 PenCardSpacing = new(18f, 18f);
    public const int PenColumns = 3;
    /// <summary>The two lines under the grid that say where gems come from.</summary>
    public static readonly Vector2 PensLines = new(0f, -392f);

    /// <summary>Where the gems of a reward burst out (over the picture) and the curve they take to the counter.</summary>
    public static readonly Vector2 GemBurst = new(360f, 720f);
    public static readonly Vector3 GemCurveNearStart = new(150f, 1000f, 0f);
    public static readonly Vector3 GemCurveNearEnd = new(430f, 1250f, 0f);

    public static readonly Vector2 TutorialHand = new(536f, 336f);
    public static readonly Vector2 TutorialTip = new(360f, 430f);
}
